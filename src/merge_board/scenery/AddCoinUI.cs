/*
 * Repaints the button from the board's drawn level, once shortly after start and again after each
 * add-coin event.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>Shows on the add-coin button the picture of the level the next add-coin purchase adds.</summary>
public sealed class AddCoinUI : Component
{
    /// <summary>
    /// Longer than the board's 0.2 s start-items delay, after which the first level is drawn.
    /// </summary>
    private const float StartDelay = 0.3f;
    private const float AfterPurchaseDelay = 0.4f;

    /// <summary>One coin picture per level, indexed by level.</summary>
    public SceneObject[] spritesList = [];

    private Action? _onAddCoin;
    private readonly Action _openRelatedMesh;

    public AddCoinUI()
    {
        _openRelatedMesh = OpenRelatedMesh;
    }

    public void OpenRelatedMesh()
    {
        foreach (var sprite in spritesList)
        {
            sprite.SetActive(false);
        }

        var level = SlotGridGenerator.Instance.addRandomCoinIndex;
        // The cast turns a negative level into a huge one, so one test covers both ends; out of
        // range, every picture stays hidden.
        if ((uint)level < (uint)spritesList.Length)
        {
            spritesList[level].SetActive(true);
        }
    }

    protected override void Start()
    {
        Invoke(nameof(OpenRelatedMesh), _openRelatedMesh, StartDelay);
        _onAddCoin = OnAddCoin;
        IncrementalEventController.OnAddCoin += _onAddCoin;
    }

    protected override void OnDestroy() => IncrementalEventController.OnAddCoin -= _onAddCoin;

    /// <summary>
    /// The board draws the next level in its own handler of this event; waiting makes the
    /// subscription order irrelevant.
    /// </summary>
    private void OnAddCoin() => Invoke(nameof(OpenRelatedMesh), _openRelatedMesh, AfterPurchaseDelay);
}
