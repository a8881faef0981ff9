namespace Velkarion;

/// <summary>The round-end panel's bar of stars collected toward the next carat reward.</summary>
/// <param name="threshold">The stars that fill it.</param>
public sealed class StarGauge(SceneObject group, int threshold)
{
    public const int FullWidth = 406;
    public const string GainClip = "gain";

    /// <summary>A filling bar stays hidden up to this width, which is too short for its round ends.</summary>
    private const int Stub = 19;

    private readonly Sprite star_GageInner = group.Find<Sprite>("Gage");
    private readonly Label rewardcount = group.Find<Label>("Label_number");
    private readonly ScaleTween rewardtween = group.Find<ScaleTween>("tween_reward_carat");
    private readonly ClipPlayer flash = group.Get<ClipPlayer>();

    public SceneObject Object => group;
    public int Threshold => threshold;

    /// <summary>The bar stops at its end; the label counts on.</summary>
    public void Show(int count)
    {
        Draw(WidthOf(count), visible: count > 0);
        Write(count);
    }

    public void Gain(int count)
    {
        Show(count);
        flash.Play(GainClip);
    }

    /// <summary>Fills evenly: four stars a second, and faster when there are many.</summary>
    public Routine Fill(int from, int added, GameTime time)
    {
        float starsPerSecond = added <= 4 ? 4 : (added / 3 + 1) * 1.2f + 4;
        int m_modegauge_svalue = WidthOf(from), m_modegauge_evalue = WidthOf(from + added), counted = 0;
        for (float share = 0; share < 1; share += time.Delta * starsPerSecond / added)
        {
            int width = (int)float.Lerp(m_modegauge_svalue, m_modegauge_evalue, share);
            if (width == m_modegauge_evalue)
                break;

            Draw(width, visible: from > 0 || width > Stub);
            if ((int)(share * added) > counted)
                Write(from + (counted = (int)(share * added)));
            yield return Wait.Frame;
        }

        Gain(from + added);
    }

    /// <summary>Makes the carats at its end jump.</summary>
    public void Celebrate() => rewardtween.Restart();

    private int WidthOf(int count) => FullWidth * Math.Clamp(count, 0, threshold) / threshold;

    private void Write(int count) => rewardcount.Text = $"{count}/{threshold}";

    private void Draw(int width, bool visible)
    {
        star_GageInner.Width = width;
        star_GageInner.Object.SetActive(visible);
    }
}
