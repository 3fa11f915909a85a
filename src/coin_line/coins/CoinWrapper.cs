using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

/// <summary>
/// One coin of a pipe: its level, kind and value, the knife hits it has taken, and its way from the pipe
/// (selected front coin) through the fall (landed on the net) into the collector (taken).
/// </summary>
public sealed partial class CoinWrapper : Component
{
    /// <summary>The level of a superior coin.</summary>
    public const int SuperiorLevel = 20;

    /// <summary>The layer a cut coin falls on: it meets the nets and the collector, never the knife.</summary>
    public const int CutCoinLayer = 9;

    private const int NormalDamageCount = 2;
    private const int SuperiorDamagePerLevel = 6;
    private const float SparkLifetime = 1f;

    // Toward the camera, where the blade passes: from the coin's centre the sparks would hide behind its face.
    private const float SparkFront = 0.25f;

    /// <summary>
    /// Sparks a coin may carry at once: each lives a second, and a coin that takes many passes is hit on
    /// every sweep of a fast knife.
    /// </summary>
    public const int MostSparksAtOnce = 6;

    /// <summary>The pool of the knife's hit spark.</summary>
    public const string HitPool = "hit";

    public CoinColumnController? coinColumn;
    public CoinMovement? coinMovement;
    public CoinAds? coinAds;

    /// <summary>The face that shows the coin's level (body, rim and face value).</summary>
    public CoinFace? coinFace;

    public SceneObject? superiorCoin;

    /// <summary>The superior look's flash on every knife touch.</summary>
    public SuperiorCoin? superiorFlash;
    public WorldLabel? damageText;
    public SceneObject? downObject;

    /// <summary>Money per coin level.</summary>
    public List<float> valueList = [];

    /// <summary>The coin's level.</summary>
    public int index;

    /// <summary>The front coin of its pipe: the only one the knife can cut.</summary>
    public bool isSelected;

    /// <summary>Landed on the net (and paid).</summary>
    public bool isDowned;

    /// <summary>Taken by the collector.</summary>
    public bool isTakeDown;

    /// <summary>The body the coin falls with; enabled when it drops out of its pipe.</summary>
    public Rigidbody? rigidBody;

    private SceneObject? _cloneParticle;
    private readonly Queue<SceneObject> _sparks = new(MostSparksAtOnce);
    private Action? _goBackItem;
    private bool _isDeath;
    private int _triggerCount;
    private int _maxDamageCount;
    private CoinType _coinType;
    private PipeWrapperMovement? _pipeWrapper;
    private float _coinValue;
    private int _restLayer;
    private Vector3 _restScale = Vector3.One;
    private readonly List<CoinPart> _parts = [];

    public CoinType TypeCoin => _coinType;

    public float CoinValue => _coinValue;

    public PipeWrapperMovement? PipeWrapper
    {
        get => _pipeWrapper;
        set => _pipeWrapper = value;
    }

    /// <summary>Hits that cut the coin.</summary>
    public int MaxDamageCount => _maxDamageCount;

    /// <summary>Hits taken so far.</summary>
    public int TriggerCount => _triggerCount;

    /// <summary>Gives a fresh coin its level and kind.</summary>
    public void OpenRelatedCoinType(int index, CoinType type)
    {
        superiorCoin?.SetActive(false);
        coinFace?.Hide();
        this.index = index;
        _coinType = type;
        coinAds?.CanCutItem(type != CoinType.AdsCoin);
        if (type == CoinType.Superior)
        {
            _maxDamageCount = SuperiorDamagePerLevel * (CoinLineLinks.Of(World).MaxIndex?.Invoke() ?? 0);
            ShowRemainingPasses();
            superiorCoin?.SetActive(true);
            return;
        }

        _coinValue = (uint)index < (uint)valueList.Count ? valueList[index] : 0f;
        coinFace?.ShowLevel(index);
        _maxDamageCount = NormalDamageCount;
    }

    /// <summary>One hit of the knife; false when the coin is not the front coin of its pipe.</summary>
    public bool OnCutItem()
    {
        if (!isSelected)
        {
            return false;
        }

        _triggerCount++;
        if (_triggerCount < _maxDamageCount)
        {
            if (_coinType == CoinType.Superior)
            {
                ShowRemainingPasses();
                superiorFlash?.OnKnifeTouch();
            }

            PlaySpark();
            SoundManager.Instance.PlaySound("cut");
            return true;
        }

        SetLayerTree(Transform, CutCoinLayer);
        if (_pipeWrapper is not null && _pipeWrapper.ReturnFirstItem() == this)
        {
            // The cutting hit sparks and ticks too: every cut is felt, not only the hits before it.
            PlaySpark();
            SoundManager.Instance.PlaySound("cut");
        }

        if (_coinType == CoinType.Superior && !_isDeath)
        {
            var links = CoinLineLinks.Of(World);
            Shell.PopUpPanel.Show(MonetizationType.DoubleKnife);
            links.SuperiorCoinGone?.Invoke();
            _isDeath = true;
        }

        CoinLineCounters.Of(World).CoinsCut++;
        _pipeWrapper?.DeleteItem();
        return true;
    }

    /// <summary>Turns an advert coin into a normal coin the knife can cut.</summary>
    public void ActivateItem()
    {
        if (_coinType == CoinType.AdsCoin)
        {
            _coinType = CoinType.Normal;
        }

        coinAds?.CanCutItem(true);
    }

    /// <summary>The coin has landed in the net: it prints its face value again (it fell without it).</summary>
    public void OnFinishDown()
    {
        isDowned = true;
        coinFace?.ShowLabel(true);
    }

    /// <summary>
    /// The collector has taken the coin: it stops falling and follows its path, out of the physics world, where
    /// nothing has a use for it any more (the collector and the nets ignore a taken coin) until it is reused.
    /// </summary>
    public void ActivateDownMovement()
    {
        isTakeDown = true;
        StopRiding();
        if (rigidBody is not null)
        {
            rigidBody.IsKinematic = true;
            rigidBody.Enabled = false;
        }

        if (bodyCollider is not null)
        {
            bodyCollider.Enabled = false;
        }
    }

    public void OpenFakeGroup() => downObject?.SetActive(true);

    /// <summary>Hands the coin to the merge machine.</summary>
    public void OnMergeItem()
    {
        isSelected = false;
        Transform.SetParent(null, worldPositionStays: true);
        CoinLineLinks.Of(World).TakeMergeCoin?.Invoke(Transform, this);
    }

    public bool CheckFirstColumn() => coinColumn is not null && coinColumn.isFirstColumn;

    /// <summary>The pipe drops the coin: it falls with its body, spin-free; its cut parts are done with.</summary>
    internal void StartFall()
    {
        isSelected = false;
        foreach (var part in _parts)
        {
            part.SetVolumeEnabled(false);
        }

        if (rigidBody is null)
        {
            return;
        }

        rigidBody.IsKinematic = false;
        rigidBody.UseGravity = true;
        rigidBody.FreezeRotation = true;
        rigidBody.Enabled = true;
        if (bodyCollider is not null)
        {
            bodyCollider.Enabled = true;
        }
    }

    protected override void Awake()
    {
        // Made with the coin, so that a pooled coin's first cut, spark or trip to the collector builds nothing.
        _goBackItem = GoBackItem;
        _toMouth = ToMouth;
        _downTube = DownTube;
        _swallow = Swallow;
        _restLayer = SceneObject.Layer;
        _restScale = Transform.LocalScale;
        SceneObject.GetComponentsInChildren(_parts, includeInactive: true);
    }

    protected override void LateUpdate()
    {
        if (!isTakeDown && !Transform.Rotation.IsIdentity)
        {
            Transform.Rotation = Quaternion.Identity;
        }

        if (isDowned)
        {
            coinMovement?.ClampPoses();
        }
    }

    private void ShowRemainingPasses()
    {
        if (damageText is not null)
        {
            damageText.Text = PassesText((_maxDamageCount - _triggerCount) / 2);
        }
    }

    private void PlaySpark()
    {
        var spark = PoolManager.Instance.Pop(HitPool);
        if (spark is null)
        {
            return;
        }

        spark.Transform.SetParent(Transform, worldPositionStays: false);
        spark.Transform.LocalScale = Vector3.One;
        spark.Transform.Position = Transform.Position + new Vector3(0f, 0f, SparkFront);
        Replay(spark);
        _cloneParticle = spark;
        _sparks.Enqueue(spark);
        Invoke(nameof(GoBackItem), _goBackItem!, SparkLifetime);
    }

    // The pool wakes a spark where it rests, so its burst went off there: it starts again here.
    private static void Replay(SceneObject spark)
    {
        var components = spark.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem system)
            {
                system.Clear();
                system.Play();
            }
        }
    }

    // Sparks all live the same time, so the oldest one out is the one whose time is up.
    private void GoBackItem()
    {
        if (_sparks.Count == 0)
        {
            return;
        }

        var item = _sparks.Dequeue();
        PoolManager.Instance.Push(HitPool, item);
        if (_cloneParticle == item)
        {
            _cloneParticle = null;
        }
    }

    private static void SetLayerTree(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        for (var i = 0; i < node.ChildCount; i++)
        {
            SetLayerTree(node.GetChild(i), layer);
        }
    }
}
