namespace Game.Editor;

/// <summary>
/// A hotel's name being typed: letters from the keyboard, or by a gamepad one character at a time (up and down
/// turn the character at the caret through the letters a name may hold, left and right move the caret).
/// </summary>
public sealed class NameEntry
{
    /// <summary>What a name may hold, in the order a gamepad turns through them.</summary>
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 -_";

    private readonly System.Text.StringBuilder _text = new();

    public NameEntry(string name)
    {
        _text.Append(name);
        Caret = _text.Length;
    }

    public string Text => _text.ToString();

    /// <summary>Where the next letter goes, 0 to the length.</summary>
    public int Caret { get; private set; }

    /// <summary>Adds a typed letter at the caret; letters a name cannot hold, and any past the longest name, are ignored.</summary>
    public void Type(char c)
    {
        if (Letters.IndexOf(c) < 0 || _text.Length >= HotelFiles.MaxNameLength) return;
        _text.Insert(Caret++, c);
    }

    /// <summary>Removes the letter before the caret.</summary>
    public void Erase()
    {
        if (Caret == 0) return;
        _text.Remove(--Caret, 1);
    }

    /// <summary>The caret one letter left or right; right past the end adds a letter to turn.</summary>
    public void Step(int way)
    {
        if (way < 0) Caret = Math.Max(0, Caret - 1);
        else if (Caret < _text.Length) Caret++;
        else if (_text.Length < HotelFiles.MaxNameLength) _text.Append(Letters[0]);
    }

    /// <summary>The letter under the caret (the last one when the caret is at the end) turned to the next or previous letter.</summary>
    public void Turn(int way)
    {
        if (_text.Length == 0)
        {
            _text.Append(Letters[0]);
            Caret = 0;
        }
        var at = Math.Min(Caret, _text.Length - 1);
        var i = Letters.IndexOf(_text[at]);
        _text[at] = Letters[((i < 0 ? 0 : i) + Math.Sign(way) + Letters.Length) % Letters.Length];
        Caret = at;
    }
}
