/*
 * Builds the whole HUD in code and wires it up: panels go under one canvas, button clicks go to
 * panel methods, and a MenuManager receives a reference to each panel. Build calls one helper per
 * panel, and the order of those calls is the drawing order, so moving a call changes what covers
 * what. The helpers share StretchedPanel for a full-size panel component and ModalPanel for the
 * hidden, dimmed kind with a card. Positions, sizes and most colours come from ShellLayout.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The HUD canvas and its panels, in drawing order: the game panel, the start prompt, the tutorial's hints, the offer
/// pop-ups, the debug editor, then the modal settings and level-end panels.
/// </summary>
internal static class HudBuilder
{
    public const int CanvasSortOrder = 10;

    /// <summary>
    /// Anchors are fractions of the parent, with y growing downwards: (0, 0) is the top left and
    /// (0.5, 1) the middle of the bottom edge. Offsets from a right or bottom anchor are therefore
    /// negative to move inwards.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static MenuManager Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "HUD", CanvasSortOrder);
        var root = canvas.Transform;
        var game = BuildGamePanel(root);
        // Runs once the game panel is complete, so the banner becomes its last child and draws
        // over the level bar, yet still under every later panel.
        CelebrationBuilder.Build(world, game.Transform);
        var tutorial = BuildTutorialPanel(root);
        // An empty layer above the start prompt and below the pop-ups. No reference is kept here,
        // so the shared name constant is what identifies it.
        UiFactory.Panel(root, TutorialBuilder.HintLayerName).Stretch();
        var popUps = PopUpBuilder.Build(root);
        var editor = StretchedPanel<EditorPanel>(root, nameof(EditorPanel));
        // Hidden before EditorBuilder fills it, so its contents are added to an inactive panel.
        editor.SceneObject.SetActive(false);
        EditorBuilder.Build(editor);
        var settings = BuildSettingsPanel(root);
        var succeeded = BuildLevelEndPanel<LevelSucceededPanel>(root, "LEVEL COMPLETE!", "NEXT", ShellLayout.Good);
        // The text field and the click handler are connected here because BuildLevelEndPanel knows
        // its panel only as a Panel, which is not enough to reach members of the concrete type.
        succeeded.panel.levelText = succeeded.title;
        succeeded.button.OnClick += succeeded.panel.NextButtonTapped;
        var failed = BuildLevelEndPanel<LevelFailedPanel>(root, "LEVEL FAILED", "TRY AGAIN", ShellLayout.Bad);
        failed.panel.levelText = failed.title;
        failed.button.OnClick += failed.panel.TryAgainButtonTapped;

        // Created last, when every panel it refers to exists. A new panel must be built above and
        // also assigned here for the manager to know it.
        var menus = world.CreateObject(nameof(MenuManager)).AddComponent<MenuManager>();
        menus.gamePanel = game;
        menus.popUpPanel = popUps;
        menus.tutorialPanel = tutorial;
        menus.editorPanel = editor;
        menus.settingsPanel = settings;
        menus.levelSucceededPanel = succeeded.panel;
        menus.levelFailedPanel = failed.panel;
        return menus;
    }

    private static GamePanel BuildGamePanel(Transform root)
    {
        var panel = StretchedPanel<GamePanel>(root, nameof(GamePanel));
        var t = panel.Transform;
        // The spread makes a new collection, so changing the panel's list leaves the shared
        // ShellLayout list as it was.
        panel.deviceUniqueIds = [.. ShellLayout.DeviceAllowList];

        var settings = IconButton(t, "SettingsButton", UiFactory.ButtonColor);
        settings.Rect.Place(TopLeft, ShellLayout.SettingsButtonPosition, ShellLayout.SettingsButtonSize);
        var gear = UiFactory.Image(settings.Transform, "Icon", Color.White);
        gear.Sprite = "settings";
        gear.PreserveAspect = true;
        // The icon lies over the button's own image, so it must ignore the pointer for taps on it
        // to reach the button.
        gear.RaycastTarget = false;
        gear.Rect.Stretch(ShellLayout.IconInset);

        settings.OnClick += panel.SettingsButtonTapped;
        panel.settingsButton = settings;

        var editor = IconButton(t, "EditorButton", Color.White.WithAlpha(0.25f));
        editor.Rect.Place(TopRight, ShellLayout.EditorButtonPosition, ShellLayout.EditorButtonSize);
        UiFactory.Label(editor.Transform, "Label", "DEV", ShellLayout.SmallFont);
        editor.OnClick += panel.EditorButtonTapped;
        // The panel keeps the scene object, not the UiButton, so the button can be shown or hidden
        // as a whole, with its label.
        panel.editorButton = editor.SceneObject;

        // An empty rect that only marks a place. The top column is stacked by hand: balance from
        // 18 to 86, caption from 92 to 126, progress bar from 130 to 166. Making one taller means
        // moving those below it.
        var anchor = UiFactory.Panel(t, "DiamondAnchor");
        anchor.Place(Top, ShellLayout.BalancePosition, ShellLayout.BalanceSize);
        panel.diamondTransform = anchor;

        var caption = UiFactory.Label(t, "LevelCaption", UIController.LevelCaptionPrefix + "1", ShellLayout.CaptionFont);
        caption.Bold = true;
        caption.Rect.Place(Top, ShellLayout.CaptionPosition, ShellLayout.CaptionSize);
        panel.levelIndexText = caption;

        panel.levelProgressBar = BuildProgressBar(t);
        // Despite its name, this field holds the pulsing tap hint. The TutorialPanel with the
        // start prompt is a separate object, which Build gives to the MenuManager.
        panel.tutorialPanel = BuildTapHint(t);

        var badge = UiFactory.Image(t, "DeviceTest", ShellLayout.Bad, UiShape.RoundedRect);
        badge.RaycastTarget = false;
        badge.Rect.Place(TopLeft, ShellLayout.DeviceBadgePosition, ShellLayout.DeviceBadgeSize);
        UiFactory.Label(badge.Transform, "Label", "TEST DEVICE", ShellLayout.SmallFont);
        badge.SceneObject.SetActive(false);
        panel.deviceTest = badge.SceneObject;
        return panel;
    }

    private static LevelProgressBar BuildProgressBar(Transform parent)
    {
        var frame = UiFactory.Panel(parent, "LevelProgressBar");
        frame.Place(Top, ShellLayout.ProgressPosition, ShellLayout.ProgressSize);
        var bar = frame.SceneObject.AddComponent<LevelProgressBar>();

        var slider = UiFactory.Slider(frame.Transform, "Slider");
        // The slider serves as a progress display, so dragging is disabled. The white disabled
        // tint keeps it from looking greyed out, and the handle is hidden further down.
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        slider.Rect.Place(Centre, Vector2.Zero, ShellLayout.ProgressTrackSize);
        // The null-forgiving operators check nothing: a slider without a fill rect, or a fill
        // without a UiImage, fails here with a null reference.
        var fill = slider.FillRect!.SceneObject.GetComponent<UiImage>()!;
        fill.Color = ShellLayout.Gold;
        slider.HandleRect!.SceneObject.SetActive(false);
        bar.slider = slider;

        (bar.currentBadge, bar.currentLevelIndexText) = LevelBadge(frame.Transform, "CurrentLevel", new Vector2(0f, 0.5f), ShellLayout.Gold);
        (bar.nextBadge, bar.nextLevelIndexText) = LevelBadge(frame.Transform, "NextLevel", new Vector2(1f, 0.5f), ShellLayout.Track);
        // Comes after the slider and both badges are assigned, so the bar has its labels when it
        // is given level 1, the same number the caption starts with.
        bar.UpdateLevelIndex(1);
        var goal = frame.SceneObject.AddComponent<CoinGoal>();
        goal.bar = bar;
        goal.looks = CoinLooks.Looks;
        return bar;
    }

    /// <summary>
    /// Makes one round badge and returns both circle and label, so the caller can store them in the
    /// bar together. The number starts blank and is left for the bar to fill in.
    /// </summary>
    private static (UiImage, TextLabel) LevelBadge(Transform parent, string name, Vector2 anchor, Color color)
    {
        var circle = UiFactory.Image(parent, name, color, UiShape.Circle);
        circle.RaycastTarget = false;
        circle.OutlineColor = Color.White;
        circle.OutlineWidth = 2f;
        circle.Rect.Place(anchor, Vector2.Zero, ShellLayout.LevelBadgeSize);
        var label = UiFactory.Label(circle.Transform, "Number", "", ShellLayout.SmallFont);
        label.Bold = true;
        return (circle, label);
    }

    /// <summary>The pulsing "tap" pill the knife shows while it runs at idle speed.</summary>
    private static SceneObject BuildTapHint(Transform parent)
    {
        var pill = UiFactory.Image(parent, "TapHint", Color.White.WithAlpha(0.88f), UiShape.RoundedRect);
        pill.CornerRadius = ShellLayout.TapHintSize.Y / 2f;
        pill.RaycastTarget = false;
        pill.Rect.Place(Centre, ShellLayout.TapHintPosition, ShellLayout.TapHintSize);
        var label = UiFactory.Label(pill.Transform, "Label", "TAP TO SPEED UP!", ShellLayout.BodyFont);
        label.Bold = true;
        label.Color = ShellLayout.DarkText;
        label.OutlineWidth = 0f;
        // Each loop runs one way, from normal size to 1.08 or back, so a full pulse takes 1.2
        // seconds; -1 repeats it without end. At its widest the pill is 324 across.
        pill.Transform.TweenScale(ShellLayout.TapHintPulse, ShellLayout.TapHintPulseSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The knife shows it once it idles; until then the tutorial overlay speaks.
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>
    /// Unlike the modal panels, this one is not deactivated here, so the start prompt is ready to
    /// show from the beginning. The band ignores the pointer because the prompt asks for a tap
    /// anywhere.
    /// </summary>
    private static TutorialPanel BuildTutorialPanel(Transform root)
    {
        var panel = StretchedPanel<TutorialPanel>(root, nameof(TutorialPanel));
        var band = UiFactory.Image(panel.Transform, "Band", Color.Black.WithAlpha(0.35f), UiShape.RoundedRect);
        band.RaycastTarget = false;
        band.CornerRadius = ShellLayout.TutorialBandSize.Y / 2f;
        band.Rect.Place(Top, ShellLayout.TutorialBandPosition, ShellLayout.TutorialBandSize);
        var label = UiFactory.Label(band.Transform, "Label", "TAP ANYWHERE TO START", ShellLayout.CaptionFont);
        label.Bold = true;
        return panel;
    }

    private static SettingsPanel BuildSettingsPanel(Transform root)
    {
        var (panel, card) = ModalPanel<SettingsPanel>(root, nameof(SettingsPanel), ShellLayout.SettingsCardSize);
        Title(card, "SETTINGS");
        // Rows are placed from the card's middle: -10 - 40 = -50 for sound and -10 + 40 = 30 for
        // haptics. Each switch is 50 high, which leaves 30 between them.
        panel.soundButtonImage = SwitchRow(card, "Sound", "SOUND", ShellLayout.SwitchRowsOffset - ShellLayout.SwitchRowSpacing / 2f, panel.SoundButtonTapped);
        panel.hapticButtonImage = SwitchRow(card, "Haptics", "HAPTICS", ShellLayout.SwitchRowsOffset + ShellLayout.SwitchRowSpacing / 2f, panel.HapticButtonTapped);

        var close = UiFactory.Button(card, "CloseButton", "CLOSE", ShellLayout.BodyFont);
        close.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -ShellLayout.CardPadding), ShellLayout.CardButtonSize);
        close.OnClick += panel.CloseButtonTapped;

        var animator = panel.SceneObject.AddComponent<PanelAnimator>();
        // ModalPanel added this UiGroup. If it stopped doing so, the lookup would find nothing and
        // the animator would have no group to work with.
        animator.group = panel.SceneObject.GetComponent<UiGroup>();
        animator.card = card;
        panel.animator = animator;
        return panel;
    }

    /// <summary>A labelled on/off switch: green with "ON"; its first child, the grey "OFF" overlay, covers it while off.</summary>
    private static UiImage SwitchRow(Transform card, string name, string caption, float y, Action tapped)
    {
        var label = UiFactory.Label(card, name + "Label", caption, ShellLayout.BodyFont);
        label.Bold = true;
        label.Color = ShellLayout.DarkText;
        label.OutlineWidth = 0f;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(ShellLayout.CardPadding, y), new Vector2(180f, 48f));

        var track = UiFactory.Image(card, name + "Switch", ShellLayout.Good, UiShape.RoundedRect);
        track.CornerRadius = ShellLayout.SwitchSize.Y / 2f;
        track.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-ShellLayout.CardPadding, y), ShellLayout.SwitchSize);
        // "ON" is a component of the track itself, not a child object, which leaves the overlay as
        // the track's first child. Adding another child before the overlay would break that order.
        var on = track.SceneObject.AddComponent<TextLabel>();
        on.Text = "ON";
        on.FontSize = ShellLayout.BodyFont;
        on.Bold = true;
        on.OutlineColor = new Color(0, 0, 0, 0.4f);
        on.OutlineWidth = 2f;

        var off = UiFactory.Image(track.Transform, "Off", ShellLayout.Track, UiShape.RoundedRect);
        off.CornerRadius = track.CornerRadius;
        // The button sits on the track, so the overlay has to let taps through; otherwise a switch
        // that is off could not be turned on again.
        off.RaycastTarget = false;
        off.Rect.Stretch();
        var offText = off.SceneObject.AddComponent<TextLabel>();
        offText.Text = "OFF";
        offText.FontSize = ShellLayout.BodyFont;
        offText.Bold = true;
        offText.Color = ShellLayout.DarkText.WithAlpha(0.7f);

        var button = track.SceneObject.AddComponent<UiButton>();
        button.OnClick += tapped;
        return track;
    }

    /// <summary>
    /// Builds the layout common to both level-end panels and returns the parts the caller must
    /// still connect. The object takes its name from the type argument. On the 220 high card the
    /// title spans 28 to 72 and the button 132 to 192.
    /// </summary>
    private static (T panel, TextLabel title, UiButton button) BuildLevelEndPanel<T>(Transform root, string text, string buttonText, Color buttonColor)
        where T : Panel, new()
    {
        var (panel, card) = ModalPanel<T>(root, typeof(T).Name, ShellLayout.LevelEndCardSize);
        var title = Title(card, text);
        var button = UiFactory.Button(card, "Button", buttonText, ShellLayout.BodyFont);
        var image = button.SceneObject.GetComponent<UiImage>()!;
        image.Color = buttonColor;
        image.OutlineColor = buttonColor.Scaled(0.6f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -ShellLayout.CardPadding), ShellLayout.CardButtonSize);
        return (panel, title, button);
    }

    /// <summary>A hidden full-screen panel with a dim background and a centred white card that springs open.</summary>
    private static (T panel, Transform card) ModalPanel<T>(Transform root, string name, Vector2 cardSize) where T : Panel, new()
    {
        var panel = StretchedPanel<T>(root, name);
        panel.SceneObject.AddComponent<UiGroup>();
        // Created before the card so that it lies behind it. Pointer handling is not switched off
        // as it is on decorative images, which leaves the dim layer between taps and the HUD
        // below.
        var dim = UiFactory.Image(panel.Transform, "Dim", Color.Black.WithAlpha(0.5f));
        dim.Rect.Stretch();
        var card = UiFactory.Image(panel.Transform, "Card", Color.White, UiShape.RoundedRect);
        card.CornerRadius = 24f;
        card.OutlineColor = ShellLayout.DarkText.WithAlpha(0.25f);
        card.OutlineWidth = 3f;
        card.Rect.Place(Centre, Vector2.Zero, cardSize);
        // Deactivated before returning, so callers add titles, buttons and handlers to a panel
        // that is already hidden.
        panel.SceneObject.SetActive(false);
        return (panel, card.Transform);
    }

    private static TextLabel Title(Transform card, string text)
    {
        var title = UiFactory.Label(card, "Title", text, ShellLayout.TitleFont);
        title.Bold = true;
        title.Color = ShellLayout.DarkText;
        title.OutlineWidth = 0f;
        title.Rect.Place(Top, new Vector2(0f, ShellLayout.CardPadding), new Vector2(340f, 44f));
        return title;
    }

    /// <summary>
    /// Puts the button on the same object as its background image, so the whole rounded square
    /// takes the tap. Position and content are left to the caller.
    /// </summary>
    private static UiButton IconButton(Transform parent, string name, Color color)
    {
        var image = UiFactory.Image(parent, name, color, UiShape.RoundedRect);
        image.CornerRadius = 16f;
        image.OutlineColor = color.Scaled(0.6f);
        image.OutlineWidth = 2f;
        return image.SceneObject.AddComponent<UiButton>();
    }

    /// <summary>
    /// Adds the panel component to a new rect that fills the root. Each call appends a child, so
    /// call order sets the layering, and the panel stays active unless the caller hides it.
    /// </summary>
    private static T StretchedPanel<T>(Transform root, string name) where T : Panel, new()
    {
        var rect = UiFactory.Panel(root, name);
        rect.Stretch();
        return rect.SceneObject.AddComponent<T>();
    }
}
