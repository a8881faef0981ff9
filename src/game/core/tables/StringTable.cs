namespace Velkarion;

/// <summary>The columns of the string table, in order.</summary>
public enum Language
{
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    French,
    German,
    Russian,
    Thai,
    Vietnamese,
    Italian,
    Portuguese,
    Spanish,
    Indonesian,
    Count,
}

/// <summary>The keys of the string table. A message box's buttons are looked up by the number of their result.</summary>
public enum StringIndex
{
    None = 0,
    OK = 1,
    Cancel = 2,
    Yes = 3,
    No = 4,
    CommingSoon = 91,
    Count = 121,
}

/// <summary>One message, with a text for each <see cref="Language"/>.</summary>
public sealed record StringData(StringIndex ID, IReadOnlyList<string> Texts) : TableData
{
    public string English => Texts[(int)Language.English];

    /// <summary>English for a value that is no language.</summary>
    public string this[Language language] => language is > Language.English and < Language.Count ? Texts[(int)language] : English;
}

public sealed class StringTable : Table<StringIndex, StringData>
{
    protected override void CreateTableItems(BinaryReader reader, int rowCount)
    {
        for (int row = 0; row < rowCount; row++)
        {
            var id = (StringIndex)reader.ReadInt32();
            string[] texts = new string[(int)Language.Count];
            for (int column = 0; column < texts.Length; column++)
                texts[column] = reader.ReadString();
            AddTableItem(id, new(id, texts));
        }
    }
}
