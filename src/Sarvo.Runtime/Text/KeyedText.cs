namespace Sarvo.Runtime;

/// <summary>
/// A control's label as it declares it: the text key and the words shown. A label that is not one key's
/// text (an arrow, a count, a species' name) is its own key.
/// </summary>
public readonly record struct KeyedText(string Key, string Shown)
{
    public static KeyedText Plain(string shown) => new(shown, shown);
}
