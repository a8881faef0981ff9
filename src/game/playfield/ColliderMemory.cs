namespace Velkarion;

/// <summary>An object known by its name and exact world position, as it was when a ball touched it.</summary>
public readonly record struct Touched(string? Name, Vector2 Position)
{
    public static Touched Of(SceneObject target) => new(target.Name, target.WorldPosition);
}

/// <summary>Up to three objects that a ball's last step hit, and that its next step passes over.</summary>
public struct ColliderMemory
{
    private Touched first, second, third;

    /// <summary>The names of the touched collider objects themselves. They outlast the free steps up to the next hit.</summary>
    private string? name_diff, name_diff_2;

    /// <summary>The last bounce, however long ago, was off a wall's collider.</summary>
    public readonly bool LastHitWall => name_diff == FieldTags.WallCollider || name_diff_2 == FieldTags.WallCollider;

    public readonly bool Holds(Touched candidate) => candidate == first || candidate == second || candidate == third;

    public void NewSetCollider(Touched only, string? colliderName) => this = new() { first = only, name_diff = colliderName };

    public void NewSetCollider(Touched one, Touched two, Touched three) =>
        this = new() { first = one, second = two, third = three, name_diff = one.Name, name_diff_2 = two.Name };

    public void ClearColliderData() => first = second = third = default;
}
