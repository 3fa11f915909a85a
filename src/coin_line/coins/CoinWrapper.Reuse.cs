using System.Globalization;
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

public sealed partial class CoinWrapper
{
    private static readonly string[] PassTexts = BuildPassTexts(256);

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
