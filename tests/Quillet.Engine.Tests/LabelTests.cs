using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

public sealed class LabelTests
{
    // Every character 0.5 em wide, lines 1 em apart: positions are easy to check by hand.
    private sealed class Mono : IFontMetrics
    {
        public float LineHeight => 1f;
        public float Advance(int codepoint) => 0.5f;
    }

    /// <summary>
    /// The label is added to a host's scene because the text scale is read from its Context, which
    /// a test below sets through the label.
    /// </summary>
    private static Label Make(string text, float width, TextAlignment align)
    {
        var host = new HeadlessHost();
        return host.Context.Scene.AddChild(new Label(text)
        {
            Font = new Font("", new Mono()),
            FontSize = 10,
            Size = new Vector2(width, 40),
            Alignment = align,
        });
    }

    /// <summary>
    /// "HELLO" is 25 wide in a box from -50 to 50, and a centre lies 2.5 inside its character. Left
    /// gives -50 + 2.5, Center -12.5 + 2.5 and Right 25 + 2.5.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, -47.5f)]
    [InlineData(TextAlignment.Center, -10f)]
    [InlineData(TextAlignment.Right, 27.5f)]
    public void CharacterCentresFollowAlignment(TextAlignment align, float firstX)
    {
        var label = Make("HELLO", 100, align);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector2(firstX + 5f * i, 0f), label.GetCharacterCenter(i), new Vec2Comparer());
        }
    }

    [Fact]
    public void WrapsAtWordsAndBreaksLongWords()
    {
        var label = Make("AB CD EFGHIJKLMN", 30, TextAlignment.Left);
        label.Wrap = true;
        Assert.Equal(3, label.LineCount); // "AB CD" (25), "EFGHIJ" (30), "KLMN"
        // Three lines of 10 are centred on 0, so the block's top is at 15 and the line centres at
        // 10, 0 and -10. Indices count the spaces too: E is character 6 and K is character 12.
        Assert.Equal(new Vector2(-15f + 2.5f, 15f - 5f), label.GetCharacterLocalCenter(0), new Vec2Comparer());
        Assert.Equal(new Vector2(-15f + 2.5f, 5f - 5f), label.GetCharacterLocalCenter(6), new Vec2Comparer());
        Assert.Equal(new Vector2(-15f + 2.5f, -5f - 5f), label.GetCharacterLocalCenter(12), new Vec2Comparer());
    }

    [Fact]
    public void ShrinkToFitReducesTheSizeUntilTheLineFits()
    {
        var label = Make("ABCDEFGH", 30, TextAlignment.Center);
        label.ShrinkToFit = true;
        // Eight characters at size 10 need 40, so the size must drop to about 7.5 to fit 30.
        Assert.True(label.PreferredWidth <= 30.01f);
        Assert.True(label.EffectiveFontSize < 10f);
    }

    /// <summary>
    /// The scale of 1.4 asks for size 14. Eight characters in a width of 50 allow 50 / (8 * 0.5) =
    /// 12.5, and twelve allow 50 / 6, which is already the size at scale 1. In the wrapped row a
    /// larger size would push "AB CD" past 25 and make three lines, too tall for 24.
    /// </summary>
    [Theory]
    [InlineData("ABCD", 100f, 0f, false, 14f)]   // room to spare: the full scale
    [InlineData("ABCDEFGH", 50f, 0f, false, 12.5f)] // grows only until the line fills the box
    [InlineData("ABCDEFGHIJ", 50f, 0f, false, 10f)] // already full: stays at its authored size
    [InlineData("ABCDEFGHIJKL", 50f, 0f, true, 50f / 6f)] // shrunk to fit: no smaller than at scale 1
    [InlineData("ABCD", 0f, 0f, false, 14f)]     // no box: scaled freely
    [InlineData("AB CD EF", 25f, 24f, false, 10f)] // wrapped lines fill the box's height already
    public void Larger_text_grows_into_its_box_and_never_below_its_authored_size(string text, float width, float height, bool shrink, float expected)
    {
        var label = Make(text, width, TextAlignment.Center);
        label.ShrinkToFit = shrink;
        if (height > 0f)
        {
            label.Size = new Vector2(width, height);
            label.Wrap = true;
        }

        // Taken at scale 1, after any shrinking, so it is the floor that scaling up must respect.
        float authored = label.EffectiveFontSize;
        label.Context!.TextScale = 1.4f;

        Assert.Equal(expected, label.EffectiveFontSize, 0.6f);
        Assert.True(label.EffectiveFontSize >= authored - 0.001f);
        if (width > 0f)
        {
            // Text may be wider than its box only if it has not grown beyond its size at scale 1.
            Assert.True(label.PreferredWidth <= width + 0.01f || label.EffectiveFontSize <= authored + 0.001f);
        }

        label.Context.TextScale = 1f;
        // Going back to scale 1 must restore the first size, so growth may not build up in the
        // label.
        Assert.Equal(authored, label.EffectiveFontSize, 0.001f);
    }
}
