namespace Strivo;

/// <summary>A short sound the body plays once, such as the push-off of a jump.</summary>
public interface ISoundClip
{
    string Name { get; }
}
