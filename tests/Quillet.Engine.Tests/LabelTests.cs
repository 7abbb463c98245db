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
        Assert.Equal(new Vector2(-15f + 2.5f, 15f - 5f), label.GetCharacterLocalCenter(0), new Vec2Comparer());
        Assert.Equal(new Vector2(-15f + 2.5f, 5f - 5f), label.GetCharacterLocalCenter(6), new Vec2Comparer());
        Assert.Equal(new Vector2(-15f + 2.5f, -5f - 5f), label.GetCharacterLocalCenter(12), new Vec2Comparer());
    }

    [Fact]
    public void ShrinkToFitReducesTheSizeUntilTheLineFits()
    {
        var label = Make("ABCDEFGH", 30, TextAlignment.Center);
        label.ShrinkToFit = true;
        Assert.True(label.PreferredWidth <= 30.01f);
        Assert.True(label.EffectiveFontSize < 10f);
    }
}
