using System.Globalization;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// The profiler page: the device's facts, the active scene and the frame rate. The rate counts frames over the
/// last <see cref="WindowFrames"/> frames of real time, so it stays true while the editor has the game paused.
/// </summary>
public sealed class EditorProfiler : Component
{
    /// <summary>Frames the rate is measured over (about a second at 60 frames a second).</summary>
    public const int WindowFrames = 60;

    public TextLabel? deviceModelText;
    public TextLabel? deviceTypeText;
    public TextLabel? deviceNameText;
    public TextLabel? graphicsMemorySizeText;
    public TextLabel? currentSceneText;
    public TextLabel? fpsText;

    private readonly double[] _frameTimes = new double[WindowFrames];
    private readonly char[] _fpsChars = new char[16];
    private int _next;
    private int _frames;
    private float _fps;

    /// <summary>Frames per real second over the recent window; 0 until two frames were seen.</summary>
    public float Fps => _fps;

    protected override void OnEnable()
    {
        var facts = World.Services.TryGet<DeviceFacts>() ?? DeviceFacts.Local();
        Show(deviceModelText, facts.Model);
        Show(deviceTypeText, facts.Type);
        Show(deviceNameText, facts.Name);
        Show(graphicsMemorySizeText, facts.GraphicsMemoryMegabytes > 0
            ? facts.GraphicsMemoryMegabytes.ToString(CultureInfo.InvariantCulture) + " MB"
            : "not reported");
        Show(currentSceneText, World.Scenes.ActiveScene.Name);
        _frames = 0;
        _next = 0;
        _fps = 0f;
        ShowFps();
    }

    protected override void Update()
    {
        var now = Time.RealTimeAsDouble;
        var oldest = _frames < WindowFrames ? _frameTimes[0] : _frameTimes[_next];
        _frameTimes[_next] = now;
        _next = (_next + 1) % WindowFrames;
        if (_frames < WindowFrames)
        {
            _frames++;
        }

        // The window spans the frames recorded before this one; the first frame gives no interval yet.
        var intervals = _frames < WindowFrames ? _frames - 1 : WindowFrames;
        var span = now - oldest;
        _fps = intervals > 0 && span > 0 ? (float)(intervals / span) : 0f;
        ShowFps();
    }

    private void ShowFps()
    {
        if (fpsText is null)
        {
            return;
        }

        var whole = (int)MathF.Ceiling(_fps - 1e-3f);
        whole.TryFormat(_fpsChars, out var written, default, CultureInfo.InvariantCulture);
        fpsText.SetText(_fpsChars.AsSpan(0, written));
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
