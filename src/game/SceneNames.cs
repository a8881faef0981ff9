/*
 * Names scenes for World.LoadScene; Consent must stay const to serve as GameBoot.Start's default
 * argument.
 */
namespace Velkarion;

public static class SceneNames
{
    public const string Consent = "Consent";
    public const string Start = "Start";
    public const string Title = "Title";
    public const string Game = "Game";
}
