using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>The visible coin: a short cylinder facing the camera, coloured per level, with its face value printed on it.</summary>
public sealed class CoinFace : Component
{
    /// <summary>One look per coin level, lowest first.</summary>
    public List<CoinLook> looks = [];

    public MeshRenderer? body;
    public WorldLabel? faceText;

    public int ShownLevel { get; private set; } = -1;

    /// <summary>Whether the face value is printed; a coin behind another in its pipe keeps it off (see <see cref="ShowLabel"/>).</summary>
    public bool LabelShown { get; private set; } = true;

    /// <summary>Prints the face value or leaves it off; a shown level keeps the choice.</summary>
    public void ShowLabel(bool shown)
    {
        LabelShown = shown;
        if (faceText is not null)
        {
            faceText.Visible = shown && ShownLevel >= 0;
        }
    }

    public void ShowLevel(int level)
    {
        if ((uint)level >= (uint)looks.Count)
        {
            Hide();
            return;
        }

        var look = looks[level];
        ShownLevel = level;
        if (body is not null)
        {
            body.Color = look.Body;
            body.RimColor = look.Rim;
            body.Visible = true;
        }

        if (faceText is not null)
        {
            faceText.Text = look.Face;
            faceText.ShortText = look.ShortFace;
            faceText.Color = look.Text;
            faceText.OutlineColor = look.TextOutline;
            faceText.Height = look.TextHeight;
            faceText.Visible = LabelShown;
        }
    }

    public void Hide()
    {
        ShownLevel = -1;
        if (body is not null)
        {
            body.Visible = false;
        }

        if (faceText is not null)
        {
            faceText.Visible = false;
        }
    }
}
