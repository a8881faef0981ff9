/*
 * Encodes the texts and players listed here as two binary tables and writes them to a folder. Run
 * picks the folder and saves what All returns, where each table passes through its own Encode
 * overload to the generic one. That one writes the row count and leaves the fields to a callback.
 * Nothing in the bytes names a field, so a reader must take them in exactly the order written.
 */
namespace Velkarion.Tools;

/// <summary>Writes the two binary tables.</summary>
internal static class TablesVerb
{
    /// <summary>The texts stand in the order of <see cref="Language"/>.</summary>
    private static readonly StringData[] Messages =
    [
        new(StringIndex.OK,
            ["OK", "확인", "OK", "确定", "確定", "OK", "OK", "ОК", "ตกลง", "Đồng ý", "OK", "OK", "Aceptar", "Oke"]),
        new(StringIndex.Cancel,
        [
            "Cancel", "취소", "キャンセル", "取消", "取消", "Annuler", "Abbrechen",
            "Отмена", "ยกเลิก", "Hủy", "Annulla", "Cancelar", "Cancelar", "Batal",
        ]),
        new(StringIndex.Yes,
            ["Yes", "예", "はい", "是", "是", "Oui", "Ja", "Да", "ใช่", "Có", "Sì", "Sim", "Sí", "Ya"]),
        new(StringIndex.No,
            ["No", "아니요", "いいえ", "否", "否", "Non", "Nein", "Нет", "ไม่", "Không", "No", "Não", "No", "Tidak"]),
        new(StringIndex.CommingSoon,
        [
            "Coming soon!", "곧 공개됩니다!", "近日公開！", "敬请期待！", "敬請期待！", "Bientôt disponible !", "Demnächst verfügbar!",
            "Уже скоро!", "เร็ว ๆ นี้!", "Sắp ra mắt!", "Prossimamente!", "Em breve!", "¡Próximamente!", "Segera hadir!",
        ]),
    ];

    /// <summary>
    /// Written in this order, highest score first; nothing here sorts them.
    /// </summary>
    private static readonly DummyPlayerData[] Players =
    [
        new(1, "Allegra", 9800),
        new(2, "Rondo", 7450),
        new(3, "Viola", 5200),
        new(4, "Piccolo", 3100),
        new(5, "Coda", 1250),
    ];

    /// <summary>Each file's name and contents.</summary>
    public static (string Name, byte[] Bytes)[] All() =>
        [("String.bytes", Encode(Messages)), ("DummyPlayer.bytes", Encode(Players))];

    public static int Run(string[] args)
    {
        if (args.Length > 1)
            throw new UsageException("Give at most one folder.");

        // An existing folder is used as it is, and files of the same names in it are overwritten.
        var folder = Directory.CreateDirectory(args.FirstOrDefault() ?? Path.Combine(ResourceFolder.Locate().Root, "Table"));
        foreach (var (name, bytes) in All())
            File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes);

        Console.WriteLine($"Wrote the tables to {folder.FullName}.");
        return 0;
    }

    public static byte[] Encode(StringData[] rows) => Encode(rows, (writer, row) =>
    {
        writer.Write((int)row.ID);
        // The number of texts is not written, so a reader has to know it: a row with one too few
        // would shift everything after it. Each text carries its own length in bytes, so "OK"
        // becomes 02 4F 4B.
        foreach (string text in row.Texts)
            writer.Write(text);
    });

    private static byte[] Encode(DummyPlayerData[] rows) => Encode(rows, (writer, row) =>
    {
        writer.Write(row.ID);
        writer.Write(row.Name);
        writer.Write(row.Score);
    });

    private static byte[] Encode<T>(T[] rows, Action<BinaryWriter, T> writeRow)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Four bytes, lowest first: the five players start with 05 00 00 00.
        writer.Write(rows.Length);
        foreach (var row in rows)
            writeRow(writer, row);
        // The writer keeps no buffer of its own, so the stream is already complete here, before
        // the writer is disposed.
        return stream.ToArray();
    }
}
