/*
 * Lays out a label in two steps. Build first copies the style into fields that the helpers read,
 * then walks the runs with a pen, _x, adding pieces that know their X and line but have Y 0. A
 * line's width joins _lineWidths when the line ends, and only then can Align move the pieces to
 * their final places. Each Build discards the previous result and reuses the lists.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The lines of a label in canvas units from the top-left of its rectangle (Y down): pieces of text and inline
/// icons with their place. Built again only when the text or something that moves it changes.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextPiece> _pieces = new();
    private readonly List<float> _lineWidths = new();
    private ITextMeasurer _measurer = FallbackTextMeasurer.Instance;
    private float _size;
    private bool _bold;
    private bool _wrap;
    private float _maxWidth;
    private float _x;

    public int Count => _pieces.Count;

    public TextPiece this[int index] => _pieces[index];

    /// <summary>The font size the pieces were laid out at (smaller than asked when shrunk to fit).</summary>
    public float FontSize => _size;

    public int LineCount => _lineWidths.Count;

    public void Build(List<TextRun> runs, in TextStyle style, Vector2 box, ITextMeasurer measurer)
    {
        _pieces.Clear();
        _lineWidths.Clear();
        _measurer = measurer;
        _bold = style.Bold;
        _wrap = style.Wrap && box.X > 0f;
        _maxWidth = box.X;
        _size = style.FontSize;
        // Scales once by the overflow ratio, which relies on widths growing in proportion to font
        // size: size 20 with natural width 200 in a box 100 wide gives 10. MinFontSize wins over
        // fitting, so text may still overflow.
        if (style.ShrinkToFit && !_wrap && box.X > 0f)
        {
            var natural = NaturalWidth(runs);
            if (natural > box.X) _size = MathF.Max(style.MinFontSize, _size * box.X / natural);
        }
        _x = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Kind == TextRunKind.Icon) AddIcon(run);
            else AddText(run.Text);
        }
        // The last line has no NewLine to record its width; without this, Align would index past
        // the list for its pieces. Empty text therefore counts as one line.
        _lineWidths.Add(_x);
        Align(style.Alignment, box);
    }

    /// <summary>
    /// The pen carries over from run to run, since neighbouring runs share a line until a '\n'.
    /// </summary>
    private float NaturalWidth(List<TextRun> runs)
    {
        float widest = 0f, x = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Kind == TextRunKind.Icon) { x += _size; continue; }
            var text = run.Text;
            var start = 0;
            for (var nl = text.IndexOf('\n'); nl >= 0; nl = text.IndexOf('\n', start))
            {
                widest = MathF.Max(widest, x + Measure(text, start, nl));
                x = 0f;
                start = nl + 1;
            }
            x += Measure(text, start, text.Length);
        }
        return MathF.Max(widest, x);
    }

    private void AddIcon(TextRun run)
    {
        if (_wrap && _x > 0f && _x + _size > _maxWidth) NewLine();
        // The number of finished lines is also the index of the current one.
        _pieces.Add(new TextPiece(TextRunKind.Icon, "", run.Sprite, run.SpriteIndex, _x, 0f, _size, _size, _lineWidths.Count));
        _x += _size;
    }

    private void AddText(string text)
    {
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            if (_wrap) AddWrapped(text, start, end);
            else if (end > start) AddPiece(text, start, end);
            if (newline < 0) return;
            NewLine();
            start = newline + 1;
        }
    }

    /// <summary>
    /// Greedy wrap, where each step takes the spaces and the word after them. At width 5 and 1 per
    /// character, "aa bb cc" keeps "aa bb", then starts the next line at "cc" with the space
    /// dropped.
    /// </summary>
    private void AddWrapped(string text, int start, int end)
    {
        var pieceStart = start;
        var i = start;
        while (i < end)
        {
            var wordEnd = i;
            while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            // A word too wide for an empty line stays there whole, rather than leaving a blank
            // line above it.
            var somethingBefore = i > pieceStart || _x > 0f;
            if (somethingBefore && _x + Measure(text, pieceStart, wordEnd) > _maxWidth)
            {
                if (i > pieceStart) AddPiece(text, pieceStart, i);
                NewLine();
                pieceStart = i;
                while (pieceStart < wordEnd && text[pieceStart] == ' ') pieceStart++;
            }
            i = wordEnd;
        }
        if (pieceStart < end) AddPiece(text, pieceStart, end);
    }

    private void AddPiece(string text, int start, int end)
    {
        var width = Measure(text, start, end);
        var piece = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
        _pieces.Add(new TextPiece(TextRunKind.Text, piece, null, 0, _x, 0f, width, _size, _lineWidths.Count));
        _x += width;
    }

    private void NewLine()
    {
        _lineWidths.Add(_x);
        _x = 0f;
    }

    private float Measure(string text, int start, int end) =>
        end <= start ? 0f : _measurer.MeasureWidth(text.AsSpan(start, end - start), _size, _bold);

    private void Align(TextAlignment alignment, Vector2 box)
    {
        // Relies on TextAlignment's order, three columns per row: MiddleRight is 5, so column 2
        // and row 1, taking all the spare width and half the spare height.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var lineHeight = _measurer.LineHeight(_size);
        var top = (box.Y - lineHeight * _lineWidths.Count) * row * 0.5f;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            var x = p.X + (box.X - _lineWidths[p.Line]) * column * 0.5f;
            var y = top + p.Line * lineHeight + (lineHeight - p.Height) * 0.5f;
            _pieces[i] = p with { X = x, Y = y };
        }
    }
}
