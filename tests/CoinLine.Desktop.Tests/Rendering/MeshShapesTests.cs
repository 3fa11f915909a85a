/*
 * Builds the meshes on the CPU and checks their geometry without opening a window. The tests walk
 * the index array three entries at a time, one triangle per step, and use the helpers at the end
 * to read positions and normals out of the flat vertex array. Winding, normals, rim marking and
 * vertex sharing are each checked this way.
 */
using System.Numerics;
using CoinLine.Desktop.Rendering;
using CoinLine.Platform.Rendering;

namespace CoinLine.Desktop.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Crosses each primitive with no rim and a 0.14 rim, and with 8 and 32 segments, so a newly
    /// added primitive is tested without a change here.
    /// </summary>
    public static TheoryData<Primitive, float, int> Shapes()
    {
        var data = new TheoryData<Primitive, float, int>();
        foreach (var primitive in Enum.GetValues<Primitive>())
        {
            foreach (var rim in new[] { 0f, 0.14f })
            {
                foreach (var segments in new[] { 8, 32 })
                {
                    data.Add(primitive, rim, segments);
                }
            }
        }

        return data;
    }

    // The shader shades a face from its last corner, and opaque shapes are drawn with back faces culled.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_outward_and_ends_on_a_corner_carrying_its_face_normal(Primitive primitive, float rim, int segments)
    {
        var (vertices, indices) = MeshShapes.Build(primitive, rim, segments);

        Assert.NotEmpty(indices);
        Assert.Equal(0, indices.Length % 3);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = Position(vertices, indices[t]);
            var b = Position(vertices, indices[t + 1]);
            var c = Position(vertices, indices[t + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the triangle's area. A length near zero means a collapsed
            // triangle, whose direction could not be normalized below.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(facing.LengthSquared() > 1e-12f, $"triangle {t / 3} is degenerate");
            // A dot product above 0.5 allows up to 60 degrees between the stored normal and the
            // true one, which leaves room for normals that are not exactly perpendicular to a flat
            // facet.
            Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(Normal(vertices, indices[t + 2]))) > 0.5f,
                $"triangle {t / 3} of {primitive} faces away from its normal");
            if (MeshShapes.IsClosed(primitive))
            {
                // For a closed shape around the origin, the triangle's centre serves as an outward
                // direction. An open shape has no inside, so this check is left out for it.
                var centroid = (a + b + c) / 3f;
                Assert.True(Vector3.Dot(facing, centroid) > 0f, $"triangle {t / 3} of {primitive} winds inward");
            }
        }
    }

    [Theory]
    [InlineData(Primitive.Cylinder, 0.14f, true)]
    [InlineData(Primitive.Cylinder, 0f, false)]
    [InlineData(Primitive.Box, 0.12f, true)]
    [InlineData(Primitive.Box, 0f, false)]
    public void A_rim_share_paints_a_rim_band_and_none_paints_none(Primitive primitive, float rim, bool rimFaces)
    {
        var (vertices, indices) = MeshShapes.Build(primitive, rim, 16);

        var parts = new HashSet<float>();
        // Starts at 2 to read just the last corner of each triangle, the one that decides its
        // shading. Float 6 of a vertex, after position (0 to 2) and normal (3 to 5), says which
        // part the face belongs to.
        for (var t = 2; t < indices.Length; t += 3)
        {
            parts.Add(vertices[indices[t] * MeshShapes.FloatsPerVertex + 6]);
        }

        Assert.Contains(MeshShapes.Body, parts);
        Assert.Equal(rimFaces, parts.Contains(MeshShapes.Rim));
    }

    [Fact]
    public void A_coin_shares_its_corners_between_faces()
    {
        var (vertices, indices) = MeshShapes.Build(Primitive.Cylinder, 0.14f, 32);

        var vertexCount = vertices.Length / MeshShapes.FloatsPerVertex;
        // Without sharing there would be as many vertices as indices. This demands that a vertex
        // serve more than three corners on average.
        Assert.True(vertexCount * 3 < indices.Length, $"{vertexCount} vertices for {indices.Length} corners");
    }

    private static Vector3 Position(float[] v, int i) =>
        new(v[i * MeshShapes.FloatsPerVertex], v[i * MeshShapes.FloatsPerVertex + 1], v[i * MeshShapes.FloatsPerVertex + 2]);

    private static Vector3 Normal(float[] v, int i) =>
        new(v[i * MeshShapes.FloatsPerVertex + 3], v[i * MeshShapes.FloatsPerVertex + 4], v[i * MeshShapes.FloatsPerVertex + 5]);
}
