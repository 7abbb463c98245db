using System.Numerics;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A text label: font, size (local units), colour with alpha, horizontal and vertical alignment
/// within the node's rectangle, and wrapping at the rectangle's width. Layout is cached until
/// something that affects it changes; <see cref="GetCharacterCenter"/> gives where a character sits.
/// </summary>
public class Label : Node, IColored
{
    private readonly List<Line> _lines = [];
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 48f;
    private bool _wrap;
    private float _lineSpacing = 1f;
    private bool _shrinkToFit;
    private float _layoutSize;
    private float _layoutScale = 1f;
    private Font? _layoutFont;
    private Vector2 _layoutBox;
    private bool _dirty = true;

    /// <summary>A label with optional text.</summary>
    public Label(string text = "", string? name = null) : base(name)
    {
        _text = text ?? string.Empty;
    }

    /// <summary>The text; "\n" starts a new line.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!ReferenceEquals(_text, value) && _text != value)
            {
                _text = value;
                _dirty = true;
            }
        }
    }

    /// <summary>The font; null uses the game's default font.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            _font = value;
            _dirty = true;
        }
    }

    /// <summary>Font size in local units (reference units on a canvas).</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = value;
                _dirty = true;
            }
        }
    }

    /// <summary>Text colour with alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal alignment of each line.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Vertical alignment of the block of lines.</summary>
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            _dirty = true;
        }
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = value;
            _dirty = true;
        }
    }

    /// <summary>Whether the size shrinks (down to half) until the text fits the rectangle.</summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set
        {
            _shrinkToFit = value;
            _dirty = true;
        }
    }

    /// <summary>The font actually used.</summary>
    public Font EffectiveFont => _font ?? Context?.DefaultFont ?? Font.Fallback;

    /// <summary>The font size actually drawn (after the game's text scale and shrinking to fit).</summary>
    public float EffectiveFontSize
    {
        get
        {
            EnsureLayout();
            return _layoutSize;
        }
    }

    /// <summary>Number of laid-out lines.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lines.Count;
        }
    }

    /// <summary>The widest line's width in local units.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            var w = 0f;
            foreach (var l in _lines)
            {
                w = MathF.Max(w, l.Width);
            }
            return w;
        }
    }

    /// <summary>The height of all lines in local units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _lines.Count * LineHeight;
        }
    }

    /// <summary>The centre of the character at <paramref name="index"/> of <see cref="Text"/>, in world space (the label's position when out of range).</summary>
    public Vector2 GetCharacterCenter(int index) => LocalToWorld(GetCharacterLocalCenter(index));

    /// <summary>The centre of a character in the label's own space.</summary>
    public Vector2 GetCharacterLocalCenter(int index)
    {
        EnsureLayout();
        var metrics = EffectiveFont.Metrics;
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            if (index < line.Start || index >= line.Start + line.Length)
            {
                continue;
            }
            var x = LineX(line);
            for (var i = line.Start; i < index; i++)
            {
                x += metrics.Advance(_text[i]) * _layoutSize;
            }
            x += metrics.Advance(_text[index]) * _layoutSize / 2f;
            return new Vector2(x, LineTop(li) - LineHeight / 2f);
        }
        return Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected override void OnSizeChanged() => _dirty = true;

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        if (_text.Length == 0)
        {
            return;
        }
        var color = Color;
        var alpha = WorldAlpha;
        if (alpha < 1f)
        {
            color = color.WithAlpha(color.A * alpha);
        }
        if (color.A <= 0f)
        {
            return;
        }
        EnsureLayout();
        var world = WorldMatrix;
        var font = EffectiveFont;
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            if (line.Length == 0)
            {
                continue;
            }
            renderer.DrawText(font, _text.AsSpan(line.Start, line.Length), world, new Vector2(LineX(line), LineTop(li)), _layoutSize, color);
        }
    }

    private float LineHeight => EffectiveFont.Metrics.LineHeight * _layoutSize * _lineSpacing;

    private float LineX(Line line)
    {
        var b = LocalBounds;
        return Alignment switch
        {
            TextAlignment.Left => b.X,
            TextAlignment.Right => b.XMax - line.Width,
            _ => b.X + (b.Width - line.Width) / 2f,
        };
    }

    private float LineTop(int lineIndex)
    {
        var b = LocalBounds;
        var block = _lines.Count * LineHeight;
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => b.YMax,
            VerticalAlignment.Bottom => b.Y + block,
            _ => b.Y + (b.Height + block) / 2f,
        };
        return top - lineIndex * LineHeight;
    }

    private void EnsureLayout()
    {
        var font = EffectiveFont;
        var scale = MathF.Max(1f, Context?.TextScale ?? 1f);
        if (!_dirty && font == _layoutFont && Size == _layoutBox && scale == _layoutScale)
        {
            return;
        }
        _dirty = false;
        _layoutFont = font;
        _layoutBox = Size;
        _layoutScale = scale;
        _layoutSize = _fontSize;
        LayOut(font.Metrics);
        if (_shrinkToFit && Size.X > 0f)
        {
            while (_layoutSize > _fontSize * 0.5f && !Fits(font.Metrics))
            {
                _layoutSize *= 0.95f;
                LayOut(font.Metrics);
            }
        }
        if (scale > 1f)
        {
            GrowInto(font.Metrics, scale);
        }
    }

    // Larger text: the scaled size where the label has no box, else the largest size up to it that
    // still fits the box, and never less than the size at the authored scale.
    private void GrowInto(IFontMetrics metrics, float scale)
    {
        var atAuthored = _layoutSize;
        var size = _fontSize * scale;
        while (size > atAuthored)
        {
            _layoutSize = size;
            LayOut(metrics);
            if (Size.X <= 0f || Fits(metrics))
            {
                return;
            }
            size *= 0.95f;
        }
        _layoutSize = atAuthored;
        LayOut(metrics);
    }

    private bool Fits(IFontMetrics m)
    {
        foreach (var l in _lines)
        {
            if (l.Width > Size.X + 0.01f)
            {
                return false;
            }
        }
        return Size.Y <= 0f || _lines.Count * m.LineHeight * _layoutSize * _lineSpacing <= Size.Y + 0.01f;
    }

    private void LayOut(IFontMetrics m)
    {
        _lines.Clear();
        var maxWidth = _wrap && Size.X > 0f ? Size.X : float.PositiveInfinity;
        var size = _layoutSize;
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < _text.Length; i++)
        {
            var c = _text[i];
            if (c == '\n')
            {
                _lines.Add(new Line(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            var adv = m.Advance(c) * size;
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = width;
            }
            if (width + adv > maxWidth && i > start && c != ' ')
            {
                if (lastBreak > start)
                {
                    _lines.Add(new Line(start, lastBreak - start, widthAtBreak));
                    start = lastBreak + 1;
                    width = Measure(m, start, i) ;
                }
                else
                {
                    _lines.Add(new Line(start, i - start, width));
                    start = i;
                    width = 0f;
                }
                lastBreak = -1;
            }
            width += adv;
        }
        _lines.Add(new Line(start, _text.Length - start, width));
    }

    private float Measure(IFontMetrics m, int from, int to)
    {
        var w = 0f;
        for (var i = from; i < to; i++)
        {
            w += m.Advance(_text[i]) * _layoutSize;
        }
        return w;
    }

    private readonly record struct Line(int Start, int Length, float Width);
}
