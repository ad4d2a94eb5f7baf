namespace Gravewall.Platform;

/// <summary>Something with a colour that animations and code may set.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something that can fade: a renderer's or graphic's alpha, or a canvas group's.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
