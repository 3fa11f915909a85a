/*
 * Draws a fixed test picture in two passes. The 3D pass draws rocking coins and a shelf between
 * ScenePainter.Begin and End; the text pass then lays face values and sample lines over it in
 * screen pixels. Both passes take their coin placement from the same matrix and time, so the
 * values follow the coins. Flushing TextPainter is left to the caller.
 */
using System.Numerics;
using CoinLine.Platform.Rendering;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// A test card for the renderer (<c>--render-check</c>): three shaded coins through a fixed camera, their face
/// values, and text at 18 to 64 px with outline and shadow, including the symbols and accents the game prints.
/// </summary>
public static class RenderCheckCard
{
    private const float FieldOfView = 40f;

    /// <summary>
    /// Array order sets the place on the shelf: indices 0, 1 and 2 stand at x = -1.45, 0 and 1.45,
    /// so a fourth coin would put the row off centre.
    /// </summary>
    private static readonly (Color Body, Color Rim, string Face)[] Coins =
    [
        (Color.FromHex("#B87333"), Color.FromHex("#7A4A1E"), "1¢"),
        (Color.FromHex("#FFD23F"), Color.FromHex("#C79A00"), "$1"),
        (Color.FromHex("#2F80ED"), Color.FromHex("#1A4E94"), "$20"),
    ];

    private static readonly Color Shelf = Color.FromHex("#8FA3B8");
    private static readonly Raylib_cs.Color Ink = new(30, 36, 52, 255);
    private static readonly Raylib_cs.Color Outline = new(24, 30, 48, 230);
    private static readonly Matrix4x4 View = Matrix4x4.CreateLookAt(new Vector3(0f, 1.5f, 11f), new Vector3(0f, 0f, 0f), Vector3.UnitY);

    public static void Draw(TextPainter text, float time)
    {
        ScenePainter.Begin(View, FieldOfView, 0.1f, 100f);
        for (var i = 0; i < Coins.Length; i++)
        {
            var (body, rim, _) = Coins[i];
            MeshPainter.Cylinder(CoinMatrix(i, time), rim, body);
        }

        MeshPainter.Box(Matrix4x4.CreateScale(4.6f, 0.4f, 1.6f) * Matrix4x4.CreateTranslation(0f, -0.8f, 0f), Shelf);
        ScenePainter.End();

        // Field of view and aspect must match those of the 3D pass, or the values drift off the
        // coins; Begin takes degrees, this call radians.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Screen.Aspect, 0.1f, 100f);
        for (var i = 0; i < Coins.Length; i++)
        {
            // The local point (0, 0.5, 0) ends up on the side facing the camera: for coin 0 at
            // time 0, scaling gives y = 0.11, the quarter turn makes that z = 0.11, and the
            // translation gives (-1.45, 0.4, 0.11).
            var centre = Project(Vector3.Transform(new Vector3(0f, 0.5f, 0f), CoinMatrix(i, time)), projection);
            var face = Coins[i].Face;
            var size = text.Measure(face, 30, FontFace.Bold);
            text.Draw(face, centre - size / 2f, 30, Raylib_cs.Color.White, FontFace.Bold, TextEffect.Outline, Outline);
        }

        text.Draw("CoinLine render check", new Vector2(24, 40), 40, Raylib_cs.Color.White, FontFace.Bold, TextEffect.Outline, Outline);
        text.Draw("Regular 18 px: the quick brown fox — café, naïve", new Vector2(24, 110), 18, Ink);
        text.Draw("Bold 28 px: ¢ $ € × ✓ … ★ Ünïcödé", new Vector2(24, 140), 28, Ink, FontFace.Bold);
        text.Draw("Shadow 28 px: 1.2K 3.4M 5B", new Vector2(24, 180), 28, Raylib_cs.Color.White, FontFace.Bold, TextEffect.Shadow, Outline);
        var price = text.Measure("$12.5K", 64, FontFace.Bold);
        text.Draw("$12.5K", new Vector2((Screen.Width - price.X) / 2f, 820), 64, Raylib_cs.Color.White, FontFace.Bold, TextEffect.Outline, Outline);
    }

    /// <summary>A coin standing up to face the camera (cylinder axis along z), rocking gently.</summary>
    private static Matrix4x4 CoinMatrix(int index, float time) =>
        Matrix4x4.CreateScale(1.2f, 0.22f, 1.2f)
        * Matrix4x4.CreateRotationX(MathF.PI / 2f)
        * Matrix4x4.CreateRotationY(0.35f * MathF.Sin(time * 1.3f + index))
        * Matrix4x4.CreateTranslation((index - 1) * 1.45f, 0.4f, 0f);

    /// <summary>
    /// Maps a world point to virtual-screen pixels; the point must lie in front of the camera,
    /// since the result is divided by W.
    /// </summary>
    private static Vector2 Project(Vector3 world, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(Vector3.Transform(world, View), 1f), projection);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // Y is flipped because pixels count downward: ndc.Y = 1 gives 0, the top edge.
        return new Vector2((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height);
    }
}
