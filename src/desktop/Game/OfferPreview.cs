using CoinLine.Foundation;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.Desktop.Game;

/// <summary>Opens one offer's pop-up a second after the main scene is up, so that its look can be checked on screen.</summary>
public sealed class OfferPreview : Component
{
    private const float DelaySeconds = 1f;

    private MonetizationType _type;
    private float _waited;

    public static void Attach(World world, MonetizationType type)
    {
        var obj = world.CreateObject(nameof(OfferPreview));
        world.KeepAcrossLoads(obj);
        obj.AddComponent<OfferPreview>()._type = type;
    }

    protected override void Update()
    {
        if (PopUpPanel.Current is null)
        {
            return;
        }

        _waited += Time.UnscaledDeltaTime;
        if (_waited < DelaySeconds)
        {
            return;
        }

        PopUpPanel.Show(_type);
        World.Destroy(SceneObject);
    }
}
