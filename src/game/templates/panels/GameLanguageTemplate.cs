/*
 * Builds the language list as a two-column grid in a frame that takes its height and width from
 * the settings template. A row draws its gold card and tick first, then the cover over them, then
 * the name, so hiding the cover is enough to mark it as chosen. Names are plain labels set in
 * their own language, not translated keys.
 */
using static Velkarion.GameSettingTemplate;
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The language panel, which covers the settings exactly.</summary>
public static class GameLanguageTemplate
{
    private const float CellWidth = 272, CellHeight = 72;

    public static SceneObject Build()
    {
        var panel = new GameLanguagePanel();
        // The grid's step is the cell plus its gaps, 284 by 80. Rows are named from "1" in the
        // order of Languages, so reordering that list renames them.
        var menu = new SceneObject("menu", 0, -12)
        {
            new Grid(CellWidth + 12, CellHeight + 8, columns: 2),
            GameLanguagePanel.Languages.Select((language, i) => Row(panel, i + 1, language.Code, language.Name)),
        };
        var frame = Frame("settings_language", Height, Width)
            .With(menu, CloseButton("Button_Close", panel.OnClick_Close, Height, Width));
        return Popup(GameLanguagePanel.ObjectName, panel, Group("Group_Content", frame).At(0, BelowSquareBanner(Height)));
    }

    /// <summary>Every row is built as the chosen one; its cover hides that.</summary>
    private static SceneObject Row(GameLanguagePanel panel, int number, string code, string name) =>
        Pressable($"{number}", () => panel.OnClick_Change(code), CellWidth, CellHeight, 0.96f).With(
            Card("card", CellWidth, CellHeight, chosen: true),
            Icon("tick", "kit_tick", 28).At(CellWidth / 2 - 26, 2),
            Card("cover", CellWidth, CellHeight),
            new SceneObject("Label", 0, 3)
            {
                new Label(name, 26, CellWidth - 84, CellHeight - 16) { Language = code, Color = Palette.Text },
            });
}
