namespace CoinLine.Platform.Scene;

/// <summary>A named factory that builds a scene-object tree; <see cref="World.Instantiate"/> makes a copy.</summary>
public sealed class Template(string name, Func<World, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(World world) => build(world);

    public override string ToString() => Name;
}
