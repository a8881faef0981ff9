/*
 * Builds the panel that offers to continue a lost round for carats or for an ad, above a looping
 * picture of what continuing does. The two ad buttons share one spot, so only one of them can
 * usefully show at a time. The picture is driven by a single clip, whose tracks find the rows and
 * beams by their numbered names.
 */
namespace Velkarion;

public static class GameResultTemplate
{
    private const float Height = 880, Cell = 52;
    /// <summary>
    /// Counts from the lowest row, and must not exceed the number of Rows, since the clip needs a
    /// "row" object for each; the fourth row stays put.
    /// </summary>
    private const int ClearedRows = 3;

    /// <summary>The picture's bricks by colour level, from the lowest row up.</summary>
    private static readonly string[] Rows = ["  3 3    ", " 455 54 4", "66 676 66", "877888778"];

    public static SceneObject Build()
    {
        var panel = new GameResultPanel();
        return Kit.Popup(GameResultPanel.TemplateName, panel, Kit.Group("Group_Fail",
            Kit.Frame("continue_title", Height),
            RowsClearing().At(0, 236),
            Kit.Paragraph("Label", "continue_text", 440, 88).At(0, 52),
            Kit.CaratPill().At(244, Height / 2 + 76),
            Kit.Group("Button",
                CaratButton(panel).At(0, -58),
                Kit.AdButton("Button_ads", "continue_ad", panel.OnClickAdContinue, width: Kit.RowWidth, halo: "fx_Btnimg")
                    .At(0, -172),
                Kit.AdButton("Button_plus_carat", "result_watch", panel.OnClickAdCarats, $"+{GameResultPanel.AdCarats}",
                    Kit.RowWidth, halo: "fx_Btnimg").At(0, -172),
                Kit.Pressable("Button_Close", panel.OnClickClose, 320, 72).At(0, -354).With(
                    Kit.Sliced("edge", "kit_outline", 300, 60, Palette.FaintText.Faded(0.7f)),
                    Kit.Text("Label", "continue_give_up", 26, 260, Palette.SoftText))),
            ResultParts.Countdown(panel.StartShow_rewardedInterstitialAd).At(0, -266))
            .At(0, Kit.BelowSquareBanner(Height))).With(new AdWatcher());
    }

    /// <summary>The price lies over the cover, so that a player who cannot pay sees why.</summary>
    private static SceneObject CaratButton(GameResultPanel panel) =>
        Kit.BlankButton("Button_carat", panel.OnClickCarat, Tone.Main, Kit.RowWidth, Kit.ButtonHeight, halo: null,
            Kit.Text("Label", "continue_button", 32, 270, Palette.Ink).At(-90, 5))
            .With(Kit.Price("carat", "", 170).At(146, 5));

    /// <summary>Shows what a continue does: a beam sweeps away each of the three lowest rows.</summary>
    private static SceneObject RowsClearing()
    {
        var cleared = Enumerable.Range(0, ClearedRows).ToArray();
        // Sweeps start a quarter of a second apart, at 1.2, 1.45 and 1.7 seconds, going from the
        // bottom row up.
        var clip = new Clip("clearing", [.. cleared.SelectMany(row => Sweep(row, 1.2f + row * 0.25f))]) { Loops = true };
        return Kit.Well("picture", 520, 256)
            .With(Kit.Picture("band", "warning_band", 504, 110).At(0, -54))
            .With(Kit.Picture("line", "", 504, 4, Palette.Danger).At(0, -110))
            .With([.. Rows.Select((levels, row) => Row(levels, row).At(0, RowY(row)))])
            .With([.. cleared.Select(row => Kit.Picture($"beam{row}", "kit_glow", 600, 110, Palette.Gold).At(0, RowY(row)))])
            .With(Kit.Playing(clip));

        // Centres four rows in the well, raised by 6: they lie at -72, -20, 32 and 84. A fifth row
        // would need a different 1.5.
        static float RowY(int row) => (row - 1.5f) * Cell + 6;

        // Every swept row returns between 2.9 and 3.3 seconds whatever its own time, so they come
        // back together and the loop restarts with a full picture. A sweep must have faded its row
        // before 2.9.
        static Track[] Sweep(int row, float time) =>
        [
            Track.Alpha($"beam{row}", (time - 0.1f, 0), (time, 1), (time + 0.4f, 0)),
            Track.Alpha($"row{row}", (time, 1), (time + 0.15f, 0), (2.9f, 0), (3.3f, 1)),
        ];
    }

    /// <summary>
    /// Index 4 is the middle of nine columns, so strings must be nine long to stay centred. "  3 3
    /// " gives bricks at x -104 and 0; a space leaves a gap.
    /// </summary>
    private static SceneObject Row(string levels, int row) => Kit.Group($"row{row}",
    [
        .. levels.Index().Where(cell => cell.Item != ' ')
            .Select(cell => Kit.Icon("brick", $"brick_{cell.Item}", Cell).At((cell.Index - 4) * Cell, 0)),
    ]);
}
