/*
 * Checks the easing curves as plain functions of progress: all of them must meet exact end values
 * and stay finite, while a few are tested for their particular shape. AllEases reads the enum, so
 * a newly added ease is covered without touching the tests.
 */
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held at the nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        for (var i = 1; i < 100; i++)
        {
            Assert.True(float.IsFinite(Easing.Evaluate(ease, i / 100f)));
        }
    }

    [Fact]
    public void Back_overshoots_past_the_end_and_bounce_stays_inside()
    {
        var maxBack = 0f;
        for (var i = 0; i <= 1000; i++)
        {
            var t = i / 1000f;
            maxBack = MathF.Max(maxBack, Easing.Evaluate(Ease.OutBack, t));
            var bounce = Easing.Evaluate(Ease.OutBounce, t);
            // Unlike back, bounce must not leave the range at any of the 1001 samples.
            Assert.InRange(bounce, 0f, 1f);
            Assert.InRange(Easing.Evaluate(Ease.InOutBounce, t), 0f, 1f);
        }

        // OutBack peaks about a tenth beyond its end, while InBack dips below its start.
        Assert.InRange(maxBack, 1.09f, 1.11f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 5);
        // Quadratic: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
    }
}
