namespace Velkarion;

/// <summary>Every scene and template of the game, under the name or resource path that the code asks for.</summary>
public static class GameCatalog
{
    public static Catalog Create()
    {
        var catalog = new Catalog();
        return catalog;
    }
}
