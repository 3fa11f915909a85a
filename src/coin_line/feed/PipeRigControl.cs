using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

/// <summary>The collector's tube: a pulse runs down its segments, one after another, for every coin that goes down it.</summary>
public sealed class PipeRigControl : Component
{
    private const float GuardSeconds = 0.3f;
    private const float SegmentSeconds = 0.1f;

    public List<Transform> rigList = [];
    public float scaleFactor = 1.25f;

    private bool _isEffectProcess;

    public bool IsEffectProcess => _isEffectProcess;

    /// <summary>Starts one pulse down the tube.</summary>
    public void CreateRigEffect() => StartSequence(ProductionCoroutine());

    public IEnumerator<Wait> ProductionCoroutine()
    {
        if (_isEffectProcess)
        {
            yield return Wait.NextFrame;
        }

        _isEffectProcess = true;
        Invoke(EndGuard, GuardSeconds);
        for (var i = 0; i < rigList.Count; i++)
        {
            var segment = rigList[i];
            if (segment.LocalScale != Vector3.One)
            {
                continue;
            }

            segment.KillTweens();
            segment.TweenScale(scaleFactor, SegmentSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
            yield return Wait.Seconds(SegmentSeconds);
        }
    }

    private void EndGuard() => _isEffectProcess = false;
}
