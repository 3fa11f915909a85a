/*
 * Builds its greeting once, in Start, from the offline seconds the inventory holds, and schedules
 * the delayed call that hides the panel; with no time away, or a part missing, the panel goes at
 * once.
 */
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>After time away, says for how long and that the piles were refilled; it goes after a few seconds.</summary>
internal sealed class WelcomeBack : Component
{
    public const float ShowSeconds = 6f;

    public SceneObject? panel;
    public TextLabel? label;

    protected override void Start()
    {
        var away = IdleInventory.Instance.state.offlineSeconds;
        if (away <= 0 || panel is null || label is null)
        {
            panel?.SetActive(false);
            return;
        }

        var span = TimeSpan.FromSeconds(away);
        // 3,725 s reads "1 h 2 min". Hours come from the total, so 90,000 s reads "25 h 0 min" and
        // no day is lost.
        var time = span.TotalHours >= 1 ? $"{(int)span.TotalHours} h {span.Minutes} min"
            : span.TotalMinutes >= 1 ? $"{span.Minutes} min {span.Seconds} s"
            : $"{span.Seconds} s";
        label.Text = $"Welcome back! You were away {time}; your buildings kept working.";
        Invoke(nameof(Hide), Hide, ShowSeconds);
    }

    private void Hide() => panel?.SetActive(false);
}
