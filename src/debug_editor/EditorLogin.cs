using CoinLine.Foundation;
using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.DebugEditor;

/// <summary>
/// The passcode pad in front of the editor's pages. Typed digits show as asterisks; OK compares them with
/// <see cref="password"/> exactly, opens the pages and developer mode (for the run) on a match and flashes <see cref="wrongEffect"/> with the
/// failure pulse otherwise. The digits are cleared after every confirmation; there is no lock-out. The game is
/// paused while the pad is shown. The keyboard works too: digits, Backspace and Enter.
/// </summary>
public sealed class EditorLogin : Component
{
    /// <summary>How long the wrong-code effect shows, in real seconds (the game is paused here).</summary>
    public const float WrongEffectSeconds = 0.1f;

    /// <summary>The passcode; set from the game's settings asset, never written in code.</summary>
    public string password = "";

    public string currentPassword = "";

    /// <summary>One "*" per typed digit.</summary>
    public TextLabel? virtualPassword;

    /// <summary>Shown briefly after a wrong code.</summary>
    public SceneObject? wrongEffect;

    /// <summary>The panel whose pages a right code opens.</summary>
    public EditorPanel? panel;

    // More asterisks than the pad's field can show; longer codes show as many as fit.
    private const string Asterisks = "****************";

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private TimedSequence? _wrong;

    public void OnPressedKey(string number)
    {
        currentPassword += number;
        ShowMask();
        FeedbackManager.Instance.OnEnemyKill();
    }

    public void OnRemoveButton()
    {
        if (currentPassword.Length > 0)
        {
            currentPassword = currentPassword[..^1];
            ShowMask();
            FeedbackManager.Instance.OnEnemyKill();
        }
    }

    public void OnOkayButton()
    {
        var typed = currentPassword;
        currentPassword = "";
        ShowMask();
        if (!string.Equals(typed, password, StringComparison.Ordinal) || password.Length == 0)
        {
            FeedbackManager.Instance.OnLevelFail();
            WrongPassword();
            return;
        }

        DeveloperMode.Of(World).Enter();
        OpenHomePage();
        FeedbackManager.Instance.OnEnemyKill();
    }

    public void OpenHomePage() => (panel ?? MenuManager.Instance.EditorPanel)?.TogglePage();

    /// <summary>Flashes the wrong-code effect for <see cref="WrongEffectSeconds"/>.</summary>
    public void WrongPassword()
    {
        _wrong?.Stop();
        _wrong = StartSequence(ShowWrongEffect());
    }

    protected override void OnEnable() => GameManager.Instance.PauseGame();

    protected override void Update()
    {
        var input = World.Input;
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            if (char.IsAsciiDigit(typed[i]))
            {
                OnPressedKey(Digits[typed[i] - '0']);
            }
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            OnRemoveButton();
        }

        if (input.GetKeyDown(Key.Enter))
        {
            OnOkayButton();
        }
    }

    protected override void OnDisable()
    {
        wrongEffect?.SetActive(false);
        GameManager.Instance.ResumeGame();
    }

    private void ShowMask() => virtualPassword?.SetText(Asterisks.AsSpan(0, Math.Min(currentPassword.Length, Asterisks.Length)));

    private IEnumerator<Wait> ShowWrongEffect()
    {
        wrongEffect?.SetActive(true);
        yield return Wait.RealSeconds(WrongEffectSeconds);
        wrongEffect?.SetActive(false);
    }
}
