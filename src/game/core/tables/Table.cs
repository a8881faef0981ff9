namespace Velkarion;

/// <summary>One row of a <see cref="Table{TKey,TData}"/>.</summary>
public abstract record TableData;

/// <summary>A packaged binary table: a little-endian row count, then the rows, their texts as length-prefixed UTF-8.</summary>
public class Table<TKey, TData> where TKey : notnull where TData : TableData
{
    private OrderedDictionary<TKey, TData>? tableItems;

    /// <summary>False when the file is missing, empty or damaged. The rows before the damage are kept.</summary>
    public bool Load(string filePath, string fileName)
    {
        if (ResourceManager.Load<TextAsset>(filePath, fileName) is not { Bytes.Length: > 0 } asset)
            return false;

        tableItems = [];
        using var reader = new BinaryReader(new MemoryStream(asset.Bytes));
        try
        {
            CreateTableItems(reader, reader.ReadInt32());
            return true;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            World.Current.Log.Error($"{fileName} {error.Message}");
            return false;
        }
    }

    /// <summary>False when the key is taken; the earlier row stays.</summary>
    public bool AddTableItem(TKey id, TData data)
    {
        if ((tableItems ??= []).TryAdd(id, data))
            return true;

        World.Current.Log.Error($"{typeof(TKey).Name} {id} already exists.");
        return false;
    }

    public TData? FindItem(TKey tableID) => tableItems?.GetValueOrDefault(tableID);

    public TData? GetFirstItem() => tableItems?.Values.FirstOrDefault();

    public IReadOnlyDictionary<TKey, TData>? GetAllItems() => tableItems;

    /// <summary>Reads that many rows and gives each to <see cref="AddTableItem"/>.</summary>
    protected virtual void CreateTableItems(BinaryReader reader, int rowCount) { }
}
