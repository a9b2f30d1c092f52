namespace Curbline.Desktop.Tests;

/// <summary>A test of the real window: reported as skipped, not passed, where no window can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.NoDisplay is { } why) Skip = why;
    }
}

/// <summary>A table of window tests: each row reported as skipped, not passed, where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (GameProcess.NoDisplay is { } why) Skip = why;
    }
}
