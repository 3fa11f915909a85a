/*
 * Builds the debug editor's widgets in code under an EditorPanel and connects them to the
 * components that do the work. Build makes a login card and a home card. The home card gets four
 * pages, each made by its own method, which adds the page's component, fills that component's
 * fields with the labels and controls it drives, and hooks button clicks to its methods. The small
 * helpers at the end create and place the shared kinds of widget. No state is kept here: after
 * building, the panel and the page components hold the references.
 */
using System.Numerics;
using CoinLine.DebugEditor;
using CoinLine.Foundation;
using CoinLine.Foundation.EventChannels;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The debug editor's screens inside its (hidden) panel: the passcode pad on a centred card, and the pages on a
/// card in the lower part of the screen, so the coin line stays in view while the camera is tuned.
/// </summary>
internal static class EditorBuilder
{
    private const float Font = 22f;
    private const float SmallFont = 18f;
    private const float Pad = 20f;
    /// <summary>
    /// Height of one log line; the line box in BuildLogPage is sized from this and LogRows.
    /// </summary>
    private const float LogRowHeight = 24f;
    /// <summary>
    /// Number of log lines on show, and also the distance one tap on OLDER or NEWER scrolls.
    /// Thirteen rows make a box of 13 * 24 + 16 = 328, which ends above the buttons that start at
    /// 348 on the 400-high page; fourteen would need 352 and run into them.
    /// </summary>
    private const int LogRows = 13;

    private static readonly Color CardColor = Color.FromHex("#1F2533");
    private static readonly Color KeyColor = Color.FromHex("#3A4660");
    /// <summary>
    /// Anchors run from 0 at the left and top to 1 at the right and bottom, and y offsets grow
    /// downward. An offset from a bottom or right anchor must therefore be negative to move into
    /// the card.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Fills the panel's loginPage, homePage and, through BuildGamePage, gameSettings. The handlers
    /// made on the way keep a reference to the panel, so the screens belong to this one panel.
    /// </summary>
    public static void Build(EditorPanel panel)
    {
        var t = panel.Transform;
        var dim = UiFactory.Image(t, "Dim", Color.Black.WithAlpha(0.45f));
        dim.Rect.Stretch();
        panel.loginPage = BuildLogin(t, panel);
        var home = BuildHome(t, panel);
        panel.homePage = home;
        // Only the login card is left active, so the passcode comes before the pages.
        home.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Lays out the passcode card and hands EditorLogin the objects it changes: the masked text and
    /// the wrong-code overlay. The keys only forward taps; judging the code is left to EditorLogin.
    /// </summary>
    private static EditorLogin BuildLogin(Transform parent, EditorPanel panel)
    {
        var card = Card(parent, "EditorLogin", Centre, Vector2.Zero, new Vector2(420f, 660f));
        var login = card.SceneObject.AddComponent<EditorLogin>();
        login.panel = panel;
        // The passcode is read from the settings once, while the card is built; nothing here
        // passes on a later change.
        login.password = GameSettings.Current.editorPassword;
        var c = card.Transform;

        Text(c, "Title", "DEVELOPER", 30f, Top, new Vector2(0f, Pad), new Vector2(380f, 40f)).Bold = true;
        Text(c, "Hint", "Enter the passcode", Font, Top, new Vector2(0f, 66f), new Vector2(380f, 30f)).Color = DebugWindow.InfoColor.WithAlpha(0.75f);

        var field = UiFactory.Image(c, "Code", Color.FromHex("#11151F"), UiShape.RoundedRect);
        field.CornerRadius = 12f;
        field.Rect.Place(Top, new Vector2(0f, 108f), new Vector2(320f, 70f));
        var wrong = UiFactory.Image(field.Transform, "Wrong", ShellLayout.Bad.WithAlpha(0.55f), UiShape.RoundedRect);
        wrong.CornerRadius = 12f;
        // The overlay is stretched over the whole code field, so it is kept out of pointer hits.
        // It starts hidden, and EditorLogin gets the object to switch it.
        wrong.RaycastTarget = false;
        wrong.OutlineColor = ShellLayout.Bad;
        wrong.OutlineWidth = 4f;
        wrong.Rect.Stretch();
        wrong.SceneObject.SetActive(false);
        login.wrongEffect = wrong.SceneObject;
        var mask = UiFactory.Label(field.Transform, "Mask", "", 44f);
        mask.Bold = true;
        login.virtualPassword = mask;

        const float key = 104f;
        const float keyHeight = 76f;
        const float gap = 14f;
        string[] labels = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "DEL", "0", "OK"];
        for (var i = 0; i < labels.Length; i++)
        {
            // Three keys to a row, with the middle column on the card's centre line. For example
            // "0" has i = 10, so row 3 and column 1, which gives x = 0 and y = 200 + 3 * 90 = 470;
            // "1" has column 0 and stands at x = -118.
            var (row, column) = (i / 3, i % 3);
            var label = labels[i];
            var button = UiFactory.Button(c, "Key " + label, label, label.Length == 1 ? 34f : Font);
            button.Rect.Place(Top, new Vector2((column - 1) * (key + gap), 200f + row * (keyHeight + gap)), new Vector2(key, keyHeight));
            switch (label)
            {
                case "DEL":
                    Tint(button, KeyColor);
                    button.OnClick += login.OnRemoveButton;
                    break;
                case "OK":
                    Tint(button, ShellLayout.Good);
                    button.OnClick += login.OnOkayButton;
                    break;
                default:
                    Tint(button, KeyColor);
                    // The label variable is declared inside the loop body, so each handler keeps
                    // its own digit. Capturing labels[i] instead would read i after the loop has
                    // ended, past the end of the array.
                    button.OnClick += () => login.OnPressedKey(label);
                    break;
            }
        }

        var close = UiFactory.Button(c, "CloseButton", "CLOSE", Font);
        // On the 660-high card the button covers 584 to 640, below the last key row, which ends at
        // 546.
        close.Rect.Place(Bottom, new Vector2(0f, -Pad), new Vector2(200f, 56f));
        close.OnClick += panel.CloseButtonTapped;
        return login;
    }

    /// <summary>
    /// Builds the tab row and the pages behind it. EditorHome gets both as lists and is told a
    /// tab's position in the row when it is tapped, so names, tabs and views must stay in the same
    /// order.
    /// </summary>
    private static EditorHome BuildHome(Transform parent, EditorPanel panel)
    {
        // Above the banner strip at the foot of the screen.
        var card = Card(parent, "EditorHome", Bottom, new Vector2(0f, -66f), new Vector2(520f, 560f));
        var home = card.SceneObject.AddComponent<EditorHome>();
        var c = card.Transform;
        string[] names = ["GAME", "PROFILER", "LOG", "CAMERA"];
        const float tabWidth = 116f;
        for (var i = 0; i < names.Length; i++)
        {
            // The loop variable is shared by all passes, so it is copied; without the copy each
            // tab would report 4, the value i has when the loop ends.
            var index = i;
            var tab = UiFactory.Button(c, "Tab " + names[i], names[i], 20f);
            // Tabs step by 116 + 8 = 124 from x = 14, so the last starts at 386 and ends at 502 on
            // the 520-wide card. A fifth tab needs narrower ones.
            tab.Rect.Place(TopLeft, new Vector2(14f + i * (tabWidth + 8f), 14f), new Vector2(tabWidth, 52f));
            tab.OnClick += () => home.OnPageChange(index);
            home.tabs.Add(tab.SceneObject.GetComponent<UiImage>()!);
        }

        // The order of these calls sets each view's index and has to match the names array: a tap
        // on LOG sends 2, and the log page is views[2].
        home.views.Add(Page("GAME", BuildGamePage(c, panel)));
        home.views.Add(Page("PROFILER", BuildProfilerPage(c)));
        home.views.Add(Page("LOG", BuildLogPage(c)));
        home.views.Add(Page("CAMERA", BuildCameraPage(c)));

        var close = UiFactory.Button(c, "CloseButton", "CLOSE", Font);
        close.Rect.Place(Bottom, new Vector2(0f, -14f), new Vector2(200f, 56f));
        close.OnClick += panel.CloseButtonTapped;
        return home;
    }

    /// <summary>
    /// Besides returning the page, this stores its settings component on the panel, since the LOAD
    /// button calls the panel and not the page.
    /// </summary>
    private static SceneObject BuildGamePage(Transform card, EditorPanel panel)
    {
        var page = PageArea(card, "GamePage");
        var settings = page.SceneObject.AddComponent<EditorGameSettings>();
        var p = page.Transform;
        Text(p, "LevelTitle", "Level to play", Font, TopLeft, new Vector2(Pad, 10f), new Vector2(300f, 32f)).Alignment = TextAlignment.MiddleLeft;
        // The list is created without entries; EditorGameSettings receives the dropdown through
        // levelsDropdown.
        var levels = UiFactory.Dropdown(p, "Levels", []);
        levels.Rect.Place(TopLeft, new Vector2(Pad, 50f), new Vector2(300f, 56f));
        levels.MaxVisibleRows = 6;
        settings.levelsDropdown = levels;
        panel.gameSettings = settings;
        var load = UiFactory.Button(p, "LoadLevel", "LOAD", Font);
        Tint(load, ShellLayout.Good);
        load.Rect.Place(TopRight, new Vector2(-Pad, 50f), new Vector2(150f, 56f));
        load.OnClick += panel.LoadLevelButtonTapped;
        return page.SceneObject;
    }

    /// <summary>
    /// Creates one value label per fact and gives it to EditorProfiler. The values start empty, as
    /// only the titles are known here.
    /// </summary>
    private static SceneObject BuildProfilerPage(Transform card)
    {
        var page = PageArea(card, "ProfilerPage");
        var profiler = page.SceneObject.AddComponent<EditorProfiler>();
        var p = page.Transform;
        profiler.fpsText = Row(p, 0, "Frames/s", 40f);
        profiler.fpsText.FontSize = 40f;
        profiler.fpsText.Bold = true;
        profiler.deviceModelText = Row(p, 1, "System", 0f);
        profiler.deviceTypeText = Row(p, 2, "Type", 0f);
        profiler.deviceNameText = Row(p, 3, "Name", 0f);
        profiler.graphicsMemorySizeText = Row(p, 4, "Graphics", 0f);
        profiler.currentSceneText = Row(p, 5, "Scene", 0f);
        return page.SceneObject;
    }

    /// <summary>
    /// Adds a title and an empty value side by side and returns the value label. Both boxes get the
    /// same extra height, so their vertically centred texts stay level even when the value uses a
    /// larger font.
    /// </summary>
    private static TextLabel Row(Transform page, int index, string name, float extra)
    {
        // Rows step by 62, with 16 more after the first to clear its large figure: row 0 is at 8,
        // row 1 at 86 and row 5 at 334, which ends at 390 within the 400-high page.
        var y = 8f + index * 62f + (index > 0 ? 16f : 0f);
        var title = Text(page, name + "Title", name, SmallFont, TopLeft, new Vector2(Pad, y), new Vector2(130f, 56f + extra));
        title.Alignment = TextAlignment.MiddleLeft;
        title.Color = DebugWindow.InfoColor.WithAlpha(0.7f);
        var value = Text(page, name + "Value", "", 20f, TopLeft, new Vector2(Pad + 140f, y), new Vector2(320f, 56f + extra));
        value.Alignment = TextAlignment.MiddleLeft;
        value.WordWrap = true;
        return value;
    }

    /// <summary>
    /// The log page has a fixed set of label pairs. Scrolling is done by DebugWindow, which is
    /// given these labels, so no label is created per log entry here.
    /// </summary>
    private static SceneObject BuildLogPage(Transform card)
    {
        var page = PageArea(card, "LogPage");
        var window = page.SceneObject.AddComponent<DebugWindow>();
        var p = page.Transform;
        var box = UiFactory.Image(p, "Lines", Color.FromHex("#11151F"), UiShape.RoundedRect);
        box.CornerRadius = 10f;
        box.Rect.Place(Top, new Vector2(0f, 0f), new Vector2(488f, LogRows * LogRowHeight + 16f));
        // Lines are 2000 wide in a box of 488, so a long message stays on one row and is cut at
        // the box's edge. Without clipping it would run across the card and beyond.
        box.Rect.ClipsChildren = true;
        for (var i = 0; i < LogRows; i++)
        {
            var y = 8f + i * LogRowHeight;
            var tag = Text(box.Transform, "Tag " + i, "", SmallFont, TopLeft, new Vector2(8f, y), new Vector2(62f, LogRowHeight));
            tag.Bold = true;
            tag.Alignment = TextAlignment.MiddleLeft;
            var line = Text(box.Transform, "Line " + i, "", SmallFont, TopLeft, new Vector2(72f, y), new Vector2(2000f, LogRowHeight));
            line.Alignment = TextAlignment.MiddleLeft;
            // Tag and line are added in the same pass, so tags[i] and rows[i] belong to the same
            // row, counted from the top.
            window.tags.Add(tag);
            window.rows.Add(line);
        }

        var empty = Text(box.Transform, "Empty", "The log is empty", Font, Centre, Vector2.Zero, new Vector2(400f, 40f));
        empty.Color = DebugWindow.InfoColor.WithAlpha(0.6f);
        window.emptyText = empty;

        var older = UiFactory.Button(p, "Older", "OLDER", 20f);
        Tint(older, KeyColor);
        older.Rect.Place(BottomLeft, new Vector2(Pad, -4f), new Vector2(130f, 48f));
        // A positive amount moves toward older entries and a negative one toward newer, one full
        // box of rows at a time.
        older.OnClick += () => window.ScrollBy(LogRows);
        var newer = UiFactory.Button(p, "Newer", "NEWER", 20f);
        Tint(newer, KeyColor);
        newer.Rect.Place(Bottom, new Vector2(0f, -4f), new Vector2(130f, 48f));
        newer.OnClick += () => window.ScrollBy(-LogRows);
        var newest = UiFactory.Button(p, "Newest", "NEWEST", 20f);
        Tint(newest, KeyColor);
        newest.Rect.Place(BottomRight, new Vector2(-Pad, -4f), new Vector2(130f, 48f));
        newest.OnClick += window.ScrollToNewest;
        return page.SceneObject;
    }

    /// <summary>
    /// Builds the offset editor for the active camera: one minus, value and plus row per axis, a
    /// step size, and the reset and save buttons. CameraSettings does the arithmetic and gets the
    /// labels to write to.
    /// </summary>
    private static SceneObject BuildCameraPage(Transform card)
    {
        var page = PageArea(card, "CameraPage");
        var settings = page.SceneObject.AddComponent<CameraSettings>();
        var p = page.Transform;
        var name = Text(p, "Camera", "", Font, TopLeft, new Vector2(Pad, 4f), new Vector2(280f, 48f));
        name.Alignment = TextAlignment.MiddleLeft;
        name.Bold = true;
        settings.activeCameraText = name;
        var next = UiFactory.Button(p, "NextCamera", "NEXT", 20f);
        Tint(next, KeyColor);
        next.Rect.Place(TopRight, new Vector2(-Pad, 4f), new Vector2(130f, 48f));
        next.OnClick += settings.NextCamera;

        string[] axes = ["X", "Y", "Z"];
        for (var i = 0; i < axes.Length; i++)
        {
            // A copy per pass, as the two handlers below run long after the loop; it is 0 for X, 1
            // for Y and 2 for Z, the same as the row's place in settings.offsets.
            var index = i;
            var y = 62f + i * 60f;
            var minus = UiFactory.Button(p, axes[i] + " Minus", "-", 32f);
            Tint(minus, KeyColor);
            minus.Rect.Place(TopLeft, new Vector2(Pad, y), new Vector2(80f, 50f));
            minus.OnClick += () => settings.OnOffsetDecrease(index);
            var value = Text(p, axes[i] + " Value", "", 24f, Top, new Vector2(0f, y), new Vector2(220f, 50f));
            var plus = UiFactory.Button(p, axes[i] + " Plus", "+", 32f);
            Tint(plus, KeyColor);
            plus.Rect.Place(TopRight, new Vector2(-Pad, y), new Vector2(80f, 50f));
            plus.OnClick += () => settings.OnOffsetIncrease(index);
            settings.offsets.Add(new Offset { offsetName = axes[i], text = value });
        }

        // The step control starts from the value the new CameraSettings component already holds,
        // so the two agree from the start. Later changes reach the component through the event,
        // within a range of 0.01 to 1.
        var step = BuildRangeField(p, "Step", "Step", 250f, settings.rateOfChange, 0.01f, 1f);
        step.onRangeInputFieldChanged += settings.OnRateChanged;

        var reset = UiFactory.Button(p, "HoldToReset", "HOLD TO RESET", 20f);
        Tint(reset, ShellLayout.Bad);
        reset.Rect.Place(BottomLeft, new Vector2(Pad, -4f), new Vector2(220f, 52f));
        var hold = reset.SceneObject.AddComponent<EditorButton>();
        // The event has to exist before Listen is called, because Listen is handed this very
        // instance. The reset runs from the hold event and has no click handler here, so a short
        // tap does not call it from this code.
        hold.onPressedOverSeconds = new GameEvent();
        ShellSceneContent.Listen(reset.SceneObject, hold.onPressedOverSeconds, settings.ResetToSceneOffset);
        var save = UiFactory.Button(p, "Save", "SAVE", Font);
        Tint(save, ShellLayout.Good);
        save.Rect.Place(BottomRight, new Vector2(-Pad, -4f), new Vector2(200f, 52f));
        save.OnClick += settings.SaveActiveCameraOffset;
        return page.SceneObject;
    }

    /// <summary>
    /// Builds one row with a title, a slider, a number box and a reset button, and hands them to a
    /// RangeInputField. The range and starting value go to both the field and the slider, so the
    /// two must be changed together. The caller subscribes to the returned field's change event.
    /// </summary>
    private static RangeInputField BuildRangeField(Transform parent, string name, string title, float y, float initial, float min, float max)
    {
        var root = UiFactory.Panel(parent, name);
        root.Place(TopLeft, new Vector2(Pad, y), new Vector2(480f - Pad, 56f));
        var field = root.SceneObject.AddComponent<RangeInputField>();
        field.title = title;
        field.initialValue = initial;
        field.sliderMinValue = min;
        field.sliderMaxValue = max;
        var label = Text(root.Transform, "Title", "", 20f, TopLeft, new Vector2(0f, 0f), new Vector2(70f, 56f));
        label.Alignment = TextAlignment.MiddleLeft;
        field.titleText = label;
        var slider = UiFactory.Slider(root.Transform, "Slider", min, max, initial);
        slider.Rect.Place(TopLeft, new Vector2(80f, 16f), new Vector2(180f, 24f));
        field.slider = slider;
        var input = UiFactory.InputField(root.Transform, "Input", "0", UiContentType.DecimalNumber);
        input.CharacterLimit = 8;
        input.Rect.Place(TopLeft, new Vector2(280f, 4f), new Vector2(110f, 48f));
        field.inputField = input;
        var reset = UiFactory.Button(root.Transform, "Reset", "R", 22f);
        Tint(reset, KeyColor);
        reset.Rect.Place(TopRight, new Vector2(0f, 4f), new Vector2(60f, 48f));
        field.resetButton = reset;
        return field;
    }

    private static DebugEditor.Page Page(string name, SceneObject view) => new() { viewName = name, view = view };

    /// <summary>The page's area between the tabs and the close button.</summary>
    private static UiRect PageArea(Transform card, string name)
    {
        var area = UiFactory.Panel(card, name);
        // The area stretches with the card and is 160 shorter, starting 80 from the top. On the
        // 560-high home card it covers 80 to 480, between the tabs ending at 66 and the close
        // button starting at 490.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.Pivot = new Vector2(0.5f, 0f);
        area.AnchoredPosition = new Vector2(0f, 80f);
        area.SizeDelta = new Vector2(0f, -160f);
        // Pages start hidden, and their components are added afterwards to the already inactive
        // object.
        area.SceneObject.SetActive(false);
        return area;
    }

    private static UiImage Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Image(parent, name, CardColor, UiShape.RoundedRect);
        card.CornerRadius = 22f;
        card.OutlineColor = Color.White.WithAlpha(0.2f);
        card.OutlineWidth = 2f;
        card.Rect.Place(anchor, position, size);
        return card;
    }

    private static TextLabel Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Label(parent, name, text, size);
        label.Rect.Place(anchor, position, box);
        return label;
    }

    private static void Tint(UiButton button, Color color)
    {
        // Relies on a button having its UiImage on the same object. The outline is derived from
        // the fill, so a new tint keeps a matching darker edge.
        var image = button.SceneObject.GetComponent<UiImage>()!;
        image.Color = color;
        image.OutlineColor = color.Scaled(0.6f);
    }
}
