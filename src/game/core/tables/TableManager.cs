/*
 * Loads both tables in OnCreate and answers lookups from memory. When one Load returns false the
 * other table is unaffected, and an ID without a row gives null.
 */
namespace Velkarion;

/// <summary>Holds the binary tables, which it reads when it is first asked for.</summary>
public sealed class TableManager : Singleton<TableManager>
{
    private readonly StringTable stringTable = new();
    private readonly DummyPlayerTable dummyPlayerTable = new();

    public StringData? FindString(StringIndex tableID) => stringTable.FindItem(tableID);

    /// <summary>
    /// Null if the asset was missing or empty; after damage, the rows read before it.
    /// </summary>
    public IReadOnlyDictionary<StringIndex, StringData>? GetAllStrings() => stringTable.GetAllItems();

    public DummyPlayerData? FindDummyPlayer(int tableID) => dummyPlayerTable.FindItem(tableID);

    public IReadOnlyDictionary<int, DummyPlayerData>? GetAllDummyPlayers() => dummyPlayerTable.GetAllItems();

    protected override void OnCreate()
    {
        stringTable.Load("Table", "String");
        dummyPlayerTable.Load("Table", "DummyPlayer");
    }
}
