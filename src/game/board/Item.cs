namespace Velkarion;

/// <summary>The value names also name the templates: "Item_" and the name.</summary>
public enum ItemType
{
    None,
    Ball,
    Spread,
    HorizontalDamage,
    VerticalDamage,
    HoriVerticalDamage,
    Count,
}

/// <summary>A field item: it sits in a cell, moves with the board, and is set off by a ball that touches it.</summary>
public sealed class Item : Component
{
    /// <summary>The hit reaction's least period, in seconds.</summary>
    private const float delaytime = 0.2f;

    private const float CollectTime = 0.5f;
    private const string RevealClip = "itemappear2";

    private Sprite itemSprite = null!;
    private ClipPlayer _animator = null!, _appearani = null!;
    private SoundCue? m_plusballsound;
    private ClipPlayer[] effect_ItemX_animation = [], effect_ItemY_animation = [];
    private float _anitime, _played_hit_delayed;
    private bool _aniplay_itemdestroy, _played_hit;

    /// <summary>None from the moment the item is on its way out.</summary>
    public ItemType itemType { get; private set; }

    /// <summary>A ball item has given its ball and is playing its collect clip.</summary>
    public bool _aniplay { get; private set; }

    /// <summary>The last hit reaction's draw, 0 to 2999.</summary>
    public int m_hititem_ratio { get; private set; }

    /// <param name="_active">False for a row that is still above the start line.</param>
    public void Initialize(ItemType itemType, bool _active)
    {
        this.itemType = itemType;
        (_aniplay, _anitime, _aniplay_itemdestroy, _played_hit) = (false, 0, false, false);
        m_plusballsound?.Enabled = false;
        itemSprite.Object.LocalPosition = Vector2.Zero;
        itemSprite.Object.LocalScale = Vector2.One;
        itemSprite.Alpha = _active ? 1 : Brick.HiddenAlpha;
        foreach (var effect in effect_ItemX_animation.Concat(effect_ItemY_animation))
            effect.Object.SetActive(false);
        Object.SetActive(_active);
    }

    public void StartAppearAni() => _appearani.Play(RevealClip);

    public void DisAppear() => itemSprite.Alpha = Brick.HiddenAlpha;

    public void StartTurnani()
    {
        if (!_aniplay && !_aniplay_itemdestroy)
            _animator.Play("appear_item_ball");
    }

    /// <summary>Collects a ball item; false when it has been collected already, so that it gives its ball once.</summary>
    public bool PlayAni()
    {
        if (_aniplay)
            return false;

        _aniplay = true;
        m_plusballsound?.FollowEffectSwitch(0.5f);
        m_plusballsound?.Enabled = true;
        _appearani.Stop();
        _animator.Play("Item_Ball");
        return true;
    }

    /// <summary>Shows a row effect; true when all three are playing and none could be.</summary>
    public bool CheckPlayEffect_X() => !TryPlay(effect_ItemX_animation, "Item_X");

    /// <inheritdoc cref="CheckPlayEffect_X"/>
    public bool CheckPlayEffect_Y() => !TryPlay(effect_ItemY_animation, "Item_Y");

    public void PlayEffect()
    {
        if (_played_hit && _played_hit_delayed < delaytime)
            return;

        (_played_hit, _played_hit_delayed) = (true, 0);
        m_hititem_ratio = World.EffectRandom.Next(3000);
        StartTurnani();
    }

    public void Destroy()
    {
        itemType = ItemType.None;
        ObjectPoolManager.Instance.ReleaseObject(Object);
    }

    /// <summary>Removes the item at once, even in the middle of being collected.</summary>
    public void Destroy2()
    {
        _aniplay = false;
        Destroy();
    }

    /// <summary>Removes the item by playing its reveal backwards.</summary>
    public void DesTroyAniStart()
    {
        itemType = ItemType.None;
        _animator.Stop();
        _appearani.Play(RevealClip, speed: -1);
        _aniplay_itemdestroy = true;
    }

    protected override void OnCreate()
    {
        itemSprite = Object.Find<Sprite>("Item_Ball");
        _animator = itemSprite.Object.Get<ClipPlayer>();
        m_plusballsound = itemSprite.Object.TryGet<SoundCue>();
        _appearani = Object.Get<ClipPlayer>();
        effect_ItemX_animation = FindEffects("Item_X");
        effect_ItemY_animation = FindEffects("Item_Y");
    }

    protected override void OnFrame()
    {
        if (_aniplay && (_anitime += Time.Delta) > CollectTime)
            Destroy2();
        if (_played_hit && (_played_hit_delayed += Time.Delta) > delaytime)
            _played_hit = false;
        if (_aniplay_itemdestroy && _appearani.Playhead <= 0.05f)
            Destroy();
    }

    private ClipPlayer[] FindEffects(string name) =>
        [.. Object.GetAll<ClipPlayer>().Where(player => player.Object.Name.StartsWith(name, StringComparison.Ordinal))];

    private static bool TryPlay(ClipPlayer[] effects, string clip)
    {
        foreach (var effect in effects)
        {
            if (effect.IsPlaying(clip))
                continue;
            effect.Object.SetActive(true);
            effect.Play(clip);
            return true;
        }

        return false;
    }
}
