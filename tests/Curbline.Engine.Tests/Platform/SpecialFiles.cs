using System.Diagnostics;

namespace Curbline.Engine.Tests.Platform;

/// <summary>The kinds of thing that can stand where a kept file should be, made for a test.</summary>
public static class SpecialFiles
{
    public enum Kind { Pipe, LinkToZeros, LinkToRandom, Oversized }

    public static void Make(Kind kind, string path, int oversizedBytes)
    {
        switch (kind)
        {
            case Kind.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case Kind.LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.LinkToRandom:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            default:
                File.WriteAllBytes(path, new byte[oversizedBytes + 1]);
                break;
        }
    }
}
