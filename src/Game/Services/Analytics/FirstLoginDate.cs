using System.Globalization;

namespace MergeLegion.Game.Services;

/// <summary>
/// The stored date of the first login: written as the short date of the current culture. Read with
/// the current culture, then with the invariant one, so a change of the device's language that
/// keeps a readable form still counts the right days.
/// </summary>
internal static class FirstLoginDate
{
    public static string Write(DateTime date) => date.ToString("d", CultureInfo.CurrentCulture);

    public static bool TryRead(string text, out DateTime date)
    {
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
        {
            date = date.Date;
            return true;
        }

        return false;
    }
}
