/*
 * Keys each row by its ID; of rows that share one, the first stays.
 */
namespace Velkarion;

public sealed record DummyPlayerData(int ID, string Name, int Score) : TableData;

public sealed class DummyPlayerTable : Table<int, DummyPlayerData>
{
    protected override void CreateTableItems(BinaryReader reader, int rowCount)
    {
        for (int row = 0; row < rowCount; row++)
        {
            // Arguments are evaluated left to right, so their order must match the stored columns.
            var player = new DummyPlayerData(reader.ReadInt32(), reader.ReadString(), reader.ReadInt32());
            AddTableItem(player.ID, player);
        }
    }
}
