namespace Velkarion;

/// <summary>Makes the sprite on its object a blurred backdrop, if that has a material to begin with.</summary>
public sealed class GrabPass : Component
{
    public float Distortion = 1.25f;
    public Color color = Color.White;

    private BlurMaterial? material;

    protected override void OnCreate()
    {
        if (Object.Widget is Sprite { Material: not null } sprite)
            sprite.Material = material = new("Ulmgames/Menu/SimpleGrabPassBlur");
    }

    protected override void OnFrame()
    {
        material?._Distortion = Distortion;
        material?._Color = color;
    }
}
