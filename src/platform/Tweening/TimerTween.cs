namespace CoinLine.Platform.Tweening;

/// <summary>A tween with no value: the delayed calls of the tween package.</summary>
internal sealed class TimerTween : TweenCore
{
    protected override void Render(int loop, double fraction)
    {
    }
}
