namespace Curbline.Engine.Authoring;

/// <summary>
/// A behaviour that finds parts of its content by name, child index or tag while it runs says which in
/// <see cref="DeclareParts"/>, so a <see cref="PartsCheck"/> over every scene and template can prove they are there:
/// a renamed part then fails a test instead of silently doing nothing.
/// </summary>
public interface IUsesNamedParts
{
    /// <summary>Called on a built but never-run object: require here what the running behaviour looks up.</summary>
    void DeclareParts(PartsCheck parts);
}
