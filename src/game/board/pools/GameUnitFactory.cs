/*
 * Runs in two phases. The four fill methods stock the pools of four managers, each pool keyed by
 * folder and template name. The taking methods then ask one fixed manager for such a pair, which
 * places and activates a free copy, and return the component wanted from it. A name therefore has
 * to be filled into the same manager that its taking method asks. Copies stay listed in their pool
 * while lent, and go back through that manager's ReleaseObject, not through here.
 */
namespace Velkarion;

/// <summary>
/// Fills the pools, and hands out their copies ready for their role. Every taking operation gives null, and prepares nothing,
/// when the pool has no copy to give. The factory goes with its scene; the pools live on.
/// </summary>
public sealed class GameUnitFactory : Singleton<GameUnitFactory>
{
    public const string BrickFolder = "Prefab/Unit/Brick";
    public const string ItemFolder = "Prefab/Unit/Item";
    public const string BallFolder = "Prefab/Unit/NewBall";
    public const string EffectFolder = "Prefab/Effect";

    /// <summary>
    /// The strict bounds leave out the two markers None and Count. Filling and taking both read the
    /// names from here, so they can't drift apart.
    /// </summary>
    private readonly Dictionary<ItemType, string> itemNames =
        Enum.GetValues<ItemType>().Where(type => type is > ItemType.None and < ItemType.Count)
            .ToDictionary(type => type, type => $"Item_{type}");

    protected override bool OutlivesScene => false;

    /// <summary>The volley's balls. They take their skin when they are fired, so one pool serves them all.</summary>
    public void CreatePool(int m_defaultballsize) => Fill<ObjectPoolManager_Ball>(BallFolder, 110, "Ball");

    /// <summary>
    /// Destroys the balls in use along with the free ones. Until CreatePool runs again, CreateBall2
    /// gives null and CanCreateBall2 is false. The display balls have pools of their own and stay.
    /// </summary>
    public void DeleteBallObj(int m_defaultballsize) => ObjectPoolManager_Ball.Instance.DeleteObject(BallFolder, "Ball");

    /// <summary>Bricks and items.</summary>
    public void CreatePool2()
    {
        Fill<ObjectPoolManager>(BrickFolder, 120, "Brick0");
        // The number counts copies for each name, so this line makes 4 × 50 = 200 bricks. A second
        // call would add as many again, because filling never checks what a pool already holds.
        Fill<ObjectPoolManager>(BrickFolder, 50, "Brick1", "Brick2", "Brick3", "Brick4");
        Fill<ObjectPoolManager>(BrickFolder, 10, "Brick0_lock", "Brick1_lock", "Brick2_lock", "Brick3_lock", "Brick4_lock");
        Fill<ObjectPoolManager>(BrickFolder, 20, "Brick_HBomb", "Brick_HVBomb", "Brick_SBomb", "Brick_VBomb");
        foreach (var (type, name) in itemNames)
            Fill<ObjectPoolManager>(ItemFolder, type == ItemType.Ball ? 30 : 40, name);
    }

    /// <summary>Collected-ball icons, the launcher's display balls, blasts and booster effects.</summary>
    public void CreatePool3()
    {
        Fill<ObjectPoolManager>(ItemFolder, 30, "Item_Ball_Get");
        Fill<ObjectPoolManager_Ball>(BallFolder, 2, "ball_firstdown", "ball_refelct", "ball_waiting");
        // These belong to the manager that CreateNonVisualEffect_Item asks; the effects on the
        // next lines go to the general one, which CreateVisualEffect and the two BallPlus methods
        // ask.
        Fill<ObjectPoolManager_Effect_Item>(EffectFolder, 20, "Bomb", "Block_X", "Block_Y");
        Fill<ObjectPoolManager>(EffectFolder, 3, "Star_01_Anim_03", "item_whole_atk", "Block_3bomb");
        Fill<ObjectPoolManager>(
            EffectFolder, 2, "item_missileplus", "item_turncancel", "ingame_fx_start", "brick_missileplus", "brick_pass");
    }

    /// <summary>Break bursts and wall glows.</summary>
    public void CreatePool4()
    {
        Fill<ObjectPoolManager_Effect_Item>(EffectFolder, 100, "bricks_hit_02");
        // Only a starting stock: if all 300 are out, the next request adds 20 and is still served.
        Fill<ObjectPoolManager_Effect>(EffectFolder, 300, "fx_wall_hit");
    }

    /// <summary>A brick from the template of its kind, with <paramref name="level"/> hit points.</summary>
    public Brick? CreateRandomBrick(
        BrickType bricktype_, int level, Vector2 position, bool pos_local, SceneObject parent, in BrickSetUp setUp) =>
        CreateBrick(bricktype_.TemplateName(), bricktype_, level, position, pos_local, parent, setUp);

    /// <summary>
    /// The name picks the template and the type goes only to Initialize, so the caller has to pair
    /// them. The copy is already placed and active when Initialize runs.
    /// </summary>
    public Brick? CreateBrick(
        string brickName, BrickType brickType, int defaultHP, Vector2 position, bool pos_local, SceneObject parent,
        in BrickSetUp setUp)
    {
        var brick = CreatePooledObject<Brick>(BrickFolder, brickName, position, pos_local, parent);
        brick?.Initialize(defaultHP, brickType, setUp);
        return brick;
    }

    /// <summary>
    /// None, Count or any other value without a name throws KeyNotFoundException here instead of
    /// giving null. The copy itself is active whatever _active says; that flag is only handed to
    /// Initialize.
    /// </summary>
    public Item? CreateItem(ItemType itemType, Vector2 position, bool pos_local, SceneObject parent, bool _active)
    {
        var item = CreatePooledObject<Item>(ItemFolder, itemNames[itemType], position, pos_local, parent);
        item?.Initialize(itemType, _active);
        return item;
    }

    public Item_Get? CreateItem_Get(string fileName, Vector2 position, bool pos_local, SceneObject parent)
    {
        var icon = CreatePooledObject<Item_Get>(ItemFolder, fileName, position, pos_local, parent);
        icon?.Initialize();
        return icon;
    }

    /// <summary>This and the three below take a world position and rotation.</summary>
    public Ball? CreateBall2(Vector2 position, float rotation, SceneObject parent) =>
        CreatePooledObject_Ball("Ball", position, rotation, parent);

    /// <summary>Whether <see cref="CreateBall2"/> would find a free ball.</summary>
    public bool CanCreateBall2() => ObjectPoolManager_Ball.Instance.HasFree(BallFolder, "Ball");

    /// <summary>
    /// CreatePool3 makes two copies of each display ball, so a third request gives null until one
    /// is released.
    /// </summary>
    public Ball? CreateBall_Dummy(Vector2 position, SceneObject parent) =>
        CreatePooledObject_Ball("ball_firstdown", position, 0, parent);

    public Ball? CreateBall_Refelct(Vector2 position, SceneObject parent) =>
        CreatePooledObject_Ball("ball_refelct", position, 0, parent);

    public Ball? CreateBall_Waiting(Vector2 position, SceneObject parent) =>
        CreatePooledObject_Ball("ball_waiting", position, 0, parent);

    /// <summary>
    /// Without a parent the copy is scaled by UiRoot.UnitScale; under a parent its local scale is
    /// 1.
    /// </summary>
    public VisualEffect? CreateVisualEffect(string fileName, Vector2 position, bool pos_local, SceneObject? parent) =>
        CreatePooledObject<VisualEffect>(EffectFolder, fileName, position, pos_local, parent);

    public NonVisualEffect? CreateNonVisualEffect(string fileName, Vector2 position, bool pos_local, SceneObject parent) =>
        CreatePooledObject<NonVisualEffect>(EffectFolder, fileName, position, pos_local, parent);

    public BrickMissilePlusManager? CreateVisualEffect_BallPlusMissile(Vector2 localPosition, SceneObject parent) =>
        CreatePooledObject<BrickMissilePlusManager>(EffectFolder, "brick_missileplus", localPosition, pos_local: true, parent);

    public BrickMissilePlusManager? CreateVisualEffect_BallPlusPass(Vector2 localPosition, SceneObject parent) =>
        CreatePooledObject<BrickMissilePlusManager>(EffectFolder, "brick_pass", localPosition, pos_local: true, parent);

    /// <summary>
    /// Needs no earlier fill: the manager makes a pool of 20 for a name it doesn't know, provided
    /// the template exists.
    /// </summary>
    public NonVisualEffect_Effect? CreateNonVisualEffect_Effect(
        string fileName, Vector2 position, bool pos_local, SceneObject parent) =>
        CreatePooledObject_Effect<NonVisualEffect_Effect>(fileName, position, pos_local, parent);

    public NonVisualEffect_Effect_Item? CreateNonVisualEffect_Item(
        string fileName, Vector2 position, bool pos_local, SceneObject parent) =>
        CreatePooledObject_Effect_Item<NonVisualEffect_Effect_Item>(fileName, position, pos_local, parent);

    public T? CreatePooledObject_Effect_Item<T>(
        string fileName, Vector2 position, bool pos_local, SceneObject parent) where T : Component =>
        ObjectPoolManager_Effect_Item.Instance.GetObject(EffectFolder, fileName, position, pos_local, parent)?.TryGet<T>();

    /// <summary>
    /// When the parent is a board container, the search passes over inactive copies that sit in
    /// one, so a new brick can't take a hidden one from a row still to come.
    /// </summary>
    private static T? CreatePooledObject<T>(
        string filePath, string fileName, Vector2 position, bool pos_local, SceneObject? parent)
        where T : Component => ObjectPoolManager.Instance.GetObject(filePath, fileName, position, pos_local, parent)?.TryGet<T>();

    private static T? CreatePooledObject_Effect<T>(string fileName, Vector2 position, bool pos_local, SceneObject parent)
        where T : Component =>
        ObjectPoolManager_Effect.Instance.GetObject(EffectFolder, fileName, position, pos_local, parent)?.TryGet<T>();

    private static Ball? CreatePooledObject_Ball(string fileName, Vector2 position, float rotation, SceneObject parent)
    {
        var copy = ObjectPoolManager_Ball.Instance.GetObject(BallFolder, fileName, position, pos_local: false, parent);
        // Has to follow GetObject, which turns each copy upright; a rotation set earlier would be
        // lost.
        copy?.WorldRotation = rotation;
        return copy?.TryGet<Ball>();
    }

    /// <summary>
    /// Goes through Singleton&lt;TManager&gt; because a type parameter can't be used to reach the
    /// inherited static Instance. A name without a template gets a pool with no copies.
    /// </summary>
    private static void Fill<TManager>(
        string folder, int copies, params ReadOnlySpan<string> names) where TManager : PoolManager<TManager>, new()
    {
        foreach (string name in names)
            Singleton<TManager>.Instance.CreatePool(folder, name, copies);
    }
}
