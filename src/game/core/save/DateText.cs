using System.Globalization;

namespace Velkarion;

/// <summary>Dates as saved data holds them: local time in the current culture's short date and long time.</summary>
internal static class DateText
{
    private const string General = "G";
    private const string Sortable = "s";

    public static string Format(DateTime date)
    {
        // Some calendars cannot write every date (Umm al-Qura spans 1900 to 2077), and that must not cost a save.
        var calendar = DateTimeFormatInfo.CurrentInfo.Calendar;
        bool fits = date >= calendar.MinSupportedDateTime && date <= calendar.MaxSupportedDateTime;
        return date.ToString(fits ? General : Sortable, CultureInfo.CurrentCulture);
    }

    public static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(text, [General, Sortable], CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date)
            ? DateTime.SpecifyKind(date, DateTimeKind.Local)
            : null;
}
