using System.Globalization;

namespace Tavrell.Client;

/// <summary>
/// What a request asks for, beyond its path or command: every field of its form, or every value of its packet and the room that it
/// goes to. Two requests with the same subject are the same request again; a request for another target, seat, item or letter is
/// not. The text stays in memory and is never logged.
/// </summary>
public static class RequestSubject
{
    public static string Of(WebForm form) => string.Join('&', form.Select(field => $"{Escaped(field.Key)}={Escaped(field.Value)}"));

    public static string Of(DataObject values, Room? room) => $"{room?.Id}|{Written(values)}";

    static string Written(object value) => value switch
    {
        DataObject values => "{" + string.Join(',', values.Select(pair => $"{Escaped(pair.Key)}:{Written(pair.Value)}")) + "}",
        DataArray items => "[" + string.Join(',', items.Select(Written)) + "]",
        Array items => $"{value.GetType().Name}[" + string.Join(',', items.Cast<object>().Select(Written)) + "]",
        string text => $"\"{Escaped(text)}\"",
        IFormattable number => $"{value.GetType().Name}:{number.ToString(null, CultureInfo.InvariantCulture)}",
        _ => $"{value.GetType().Name}:{value}",
    };

    static string Escaped(string text) => Uri.EscapeDataString(text);
}
