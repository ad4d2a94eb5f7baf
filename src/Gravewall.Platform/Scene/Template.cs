namespace Gravewall.Platform;

/// <summary>
/// A named piece of code that builds a fresh object tree. Instantiating runs it and brings the new
/// objects to life; an inactive template gives inactive instances.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public bool ActiveSelf { get; private set; } = true;

    public void SetActive(bool value) => ActiveSelf = value;

    internal GameObject Build() => build();

    public override string ToString() => $"Template '{Name}'";
}
