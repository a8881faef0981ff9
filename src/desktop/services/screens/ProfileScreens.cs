/*
 * Builds two modal dialogs from the local profile, one listing achievements and one the best
 * scores of each board. Both public methods lay out their rows from ContentTop downwards and pass
 * them to the private Show, which adds the title, the close button and the overlay. The contents
 * are read once, at the call, so an open dialog doesn't follow later changes to the profile.
 */
using System.Globalization;

namespace Velkarion.Desktop;

/// <summary>The achievements and the leaderboards of the local profile.</summary>
internal static class ProfileScreens
{
    /// <summary>
    /// Measured from the dialog's centre: its top edge is at 505, and the content starts a title's
    /// inset below that.
    /// </summary>
    private const float Height = 1010, ContentTop = Height / 2 - Kit.TitleInset, RowWidth = 520;
    /// <summary>
    /// Distances from one row to the next, so they must exceed the row heights: achievement plates
    /// of 72 and 70 leave gaps of about 5 to 7.
    /// </summary>
    private const float AchievementPitch = 77, BoardPitch = 300, PlacePitch = 70;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Gold, silver and bronze.</summary>
    private static readonly Color[] Medals = [Palette.Gold, Color.Hex(0xd9def0), Color.Hex(0xe8a06a)];

    /// <summary>
    /// The Id finds the ranking in the profile and also names the board's object. The order here is
    /// the order on screen, from the top.
    /// </summary>
    private static readonly (string Id, string TitleKey, string Icon)[] Boards =
    [
        (ServicesIds.leaderboard_classic_ranking, "ranking_classic", "icon_crown"),
        (ServicesIds.leaderboard_100ball_ranking, "ranking_100ball", "icon_trophy"),
        (ServicesIds.leaderboard_star_ranking, "ranking_stars", "icon_star"),
    ];

    public static void ShowAchievements(Profile profile)
    {
        var all = Achievements.All;
        // Counts over the known achievements rather than the profile's ids, so an id that is not
        // in the list can't push the count past the total.
        int unlocked = all.Count(achievement => profile.Achievements.Contains(achievement.Id));
        var gauge = Kit.Gauge("Gauge", 400).At(-60, ContentTop - 22);
        // The cast comes before the division; whole numbers would give 0 until everything is
        // unlocked. With 3 of 12 the gauge stands at 0.25.
        gauge.Get<ProgressBar>().Value = (float)unlocked / all.Count;
        string count = string.Create(Invariant, $"{unlocked}/{all.Count}");
        Show("Achievements", "achievements",
        [
            gauge,
            Kit.Value("Count", count, 28, 110, Palette.Gold).At(205, ContentTop - 22),
            .. all.Select((achievement, row) => AchievementRow(achievement, profile.Achievements.Contains(achievement.Id))
                .At(0, ContentTop - 90 - row * AchievementPitch)),
        ]);
    }

    public static void ShowLeaderboards(Profile profile) => Show("Leaderboards", "leaderboards",
    [
        .. Boards.Select((board, index) => Board(board.Id, board.TitleKey, board.Icon, profile.Ranking(board.Id))
            .At(0, ContentTop - 34 - index * BoardPitch)),
    ]);

    private static void Show(string name, string titleKey, SceneObject[] content)
    {
        // Made before the button, which needs its Close, and then given to the dialog. It has to
        // sit below the overlay's root, since Close looks upwards for that root to destroy it.
        var screen = new ModalScreen();
        var close = Kit.CloseButton("Button_Close", screen.Close, Height);
        var dialog = Kit.Dialog("Dialog", screen, titleKey, Height, [.. content, close]);
        Overlay.Show(name, OverlayDepth.Profile, dialog, new Modal());
    }

    private static SceneObject AchievementRow(AchievementInfo achievement, bool unlocked)
    {
        bool forStars = Achievements.ForStars.Contains(achievement);
        // The translation is fetched first and the goal put in after, so each language can place
        // the number where it likes.
        string text = World.Current.Localization.Get(forStars ? "achievement_stars" : "achievement_stage")
            .Replace("{0}", achievement.Goal.ToString(Invariant), StringComparison.Ordinal);
        var (icon, tint) = (forStars, unlocked) switch
        {
            (true, true) => ("icon_star", Color.White),
            (true, false) => ("icon_star_off", Color.White),
            (false, true) => ("icon_trophy", Color.White),
            (false, false) => ("icon_achievement", Palette.FaintText.Faded(0.6f)),
        };
        var plate = unlocked ? Kit.Card(achievement.Id, RowWidth, 72, chosen: true) : Kit.Well(achievement.Id, RowWidth, 70);
        var state = unlocked ? Kit.Icon("unlocked", "kit_tick", 38) : Kit.Icon("locked", "icon_lock", 32, Palette.FaintText);
        return plate.With(
            Kit.Icon("icon", icon, 44, tint).At(-216, 2),
            Kit.Value("Label", text, 27, 364, unlocked ? Palette.Text : Palette.SoftText, TextAlign.Left).At(4, 2),
            state.At(220, 2));
    }

    private static SceneObject Board(string id, string titleKey, string icon, List<RankedScore> ranking)
    {
        // Kept in a variable because the group shows it and IconBesideText needs the same object.
        var emblem = Kit.Icon("icon", icon, 44);
        return Kit.Group(id,
        [
            emblem,
            Kit.Text("Title", titleKey, 32, 440, Palette.Gold).With(new IconBesideText(emblem)),
            .. Enumerable.Range(0, Profile.Places).Select(place =>
                Place(place, place < ranking.Count ? ranking[place] : null).At(0, -68 - place * PlacePitch)),
        ]);
    }

    /// <summary>
    /// Takes a place counted from 0, so place 0 is labelled "1" and named "Place1". The ranking
    /// must come best first, as nothing here sorts it; places beyond its end arrive as null and
    /// become empty wells.
    /// </summary>
    private static SceneObject Place(int place, RankedScore? entry)
    {
        string number = (place + 1).ToString(Invariant), name = "Place" + number;
        // Medals is read only for a filled place, so it needs a colour for each place that can
        // hold a score.
        var medal = Kit.Icon("medal", "kit_disc", 42, entry == null ? Palette.Surface : Medals[place]).At(-218, 2)
            .With(Kit.Value("Label", number, 24, 36, entry == null ? Palette.FaintText : Palette.Ink));
        if (entry is not { } result)
            return Kit.Well(name, RowWidth, 64).With(medal, Kit.Text("Empty", "ranking_empty", 24, 400, Palette.FaintText));

        return Kit.Card(name, RowWidth, 66, chosen: place == 0).With(
            medal,
            Kit.Value("Day", result.Day.ToString("yyyy-MM-dd", Invariant), 22, 170, Palette.SoftText, TextAlign.Left).At(-94, 2),
            Kit.Value("Score", Numerals.Of(result.Score), 32, 220, align: TextAlign.Right).At(124, 2));
    }
}
