using System.Globalization;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Short readable descriptions of interface elements, for the recording renderer and tests:
/// <c>label "1.2K" at (270,40)</c>, <c>image fill 0.50</c>, <c>button "Buy"</c>. Positions are the rounded
/// centres of the elements' screen rectangles.
/// </summary>
public static class UiRecording
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Describe(UiElement e) => e switch
    {
        TextLabel l => string.Create(Inv, $"label \"{l.Text}\" at {At(e)}"),
        UiImage i when i.FillMethod != UiFillMethod.None => string.Create(Inv, $"image fill {i.FillAmount:0.00}"),
        UiImage i when i.Sprite is not null => string.Create(Inv, $"image \"{i.Sprite}\" at {At(e)}"),
        UiImage i => string.Create(Inv, $"image {Lower(i.Shape)} at {At(e)} {Round(i.ScreenRect.Width)}x{Round(i.ScreenRect.Height)}"),
        UiButton b => string.Create(Inv, $"button \"{b.GetComponentInChildren<TextLabel>()?.Text}\"{Disabled(b)}"),
        UiToggle t => (t.IsOn ? "toggle on" : "toggle off") + Disabled(t),
        UiSlider s => string.Create(Inv, $"slider {s.Value:0.##} [{s.Min:0.##}..{s.Max:0.##}]{Disabled(s)}"),
        UiDropdown d => string.Create(Inv, $"dropdown \"{d.SelectedText}\" {d.Value + 1}/{d.Options.Count}{(d.IsOpen ? " open" : "")}"),
        UiInputField f => string.Create(Inv, $"input \"{f.DisplayText}\"{(f.IsFocused ? " focused" : "")}"),
        _ => string.Create(Inv, $"{Lower(e.GetType().Name)} at {At(e)}"),
    };

    /// <summary>Appends one description per entry of the draw list, back to front.</summary>
    public static void DescribeDrawList(UiEventSystem ui, List<string> lines)
    {
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            lines.Add(Describe(list[i]));
        }
    }

    private static string At(UiElement e)
    {
        var c = e.ScreenRect.Center;
        return string.Create(Inv, $"({Round(c.X)},{Round(c.Y)})");
    }

    private static int Round(float v) => (int)MathF.Round(v);

    private static string Disabled(UiSelectable s) => s.Interactable ? "" : " (disabled)";

    private static string Lower<T>(T value) => (value?.ToString() ?? "").ToLowerInvariant();
}
