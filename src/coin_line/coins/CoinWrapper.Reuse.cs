using System.Globalization;
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

public sealed partial class CoinWrapper
{
    private static readonly string[] PassTexts = BuildPassTexts(256);

    // Declared so that the pass texts are built with the first coin made (at load), not by the first superior
    // coin of play: a type with a static constructor initialises before its first instance.
    static CoinWrapper()
    {
    }

    // A normal coin sparks twice: once per cut part.
    private const int RehearsedSparks = 2;

    /// <summary>The solid disc the coin falls and rests with; off while it stands in its pipe.</summary>
    public CircleCollider? bodyCollider;

    /// <summary>Puts a collected coin back to the state of a fresh copy of its template, for reuse.</summary>
    internal void ResetForReuse()
    {
        Transform.KillTweens();
        World.Tweens.Kill(this);
        StopAllSequences();
        CancelInvoke(nameof(GoBackItem));
        while (_sparks.Count > 0)
        {
            PoolManager.Instance.Push(HitPool, _sparks.Dequeue());
        }

        _cloneParticle = null;

        // Back in the physics world first, so that the body and disc are switched off below like any coin's.
        StopRiding();
        if (rigidBody is not null)
        {
            rigidBody.Velocity = Vector3.Zero;
            rigidBody.IsKinematic = false;
            rigidBody.Enabled = false;
        }

        if (bodyCollider is not null)
        {
            bodyCollider.Enabled = false;
        }

        SetLayerTree(Transform, _restLayer);
        foreach (var part in _parts)
        {
            part.ResetForReuse();
        }

        Transform.LocalScale = _restScale;
        Transform.Rotation = Quaternion.Identity;
        downObject?.SetActive(false);
        superiorCoin?.SetActive(false);
        coinFace?.Hide();
        isSelected = false;
        isDowned = false;
        isTakeDown = false;
        _isDeath = false;
        _triggerCount = 0;
        _maxDamageCount = 0;
        _coinValue = 0f;
        _coinType = CoinType.Normal;
        _pipeWrapper = null;
        coinColumn = null;
        index = 0;
    }

    /// <summary>
    /// Loading work for a coin about to go idle: the tweens and delayed calls a coin's fall, sparks and trip to
    /// the collector use are started once and dropped at once, so that the engine's pools of them are as large
    /// as a full coin line needs before play begins. Turns and moves are rehearsed twice over: when a full net is
    /// cut, the turns of its coins going down the tube overlap those of the coins still falling, and a coin the
    /// merge machine takes moves in its holder's space.
    /// </summary>
    internal void RehearseForPool()
    {
        var t = Transform;
        t.TweenScale(t.LocalScale, CoinDownTaker.LegSeconds);
        t.TweenPositionZ(t.Position.Z, CoinDownTaker.LegSeconds);
        t.TweenLocalRotation(Vector3.Zero, CoinDownTaker.LegSeconds);
        t.TweenPosition(t.Position, CoinDownTaker.LegSeconds);
        t.TweenLocalPositionZ(t.LocalPosition.Z, CoinDownTaker.LegSeconds);
        t.TweenRotation(t.Rotation, CoinDownTaker.LegSeconds);
        t.TweenLocalPosition(t.LocalPosition, CoinDownTaker.LegSeconds);
        for (var i = 0; i < RehearsedSparks; i++)
        {
            Invoke(nameof(GoBackItem), _goBackItem!, SparkLifetime);
        }
    }

    private static string PassesText(int passes) =>
        (uint)passes < (uint)PassTexts.Length ? PassTexts[passes] : passes.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildPassTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
