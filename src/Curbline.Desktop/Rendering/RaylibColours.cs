/*
 * Turns an engine colour into raylib's, taking its four channels from ToBytes.
 */
namespace Curbline.Desktop.Rendering;

static class RaylibColours
{
    public static Raylib_cs.Color ToRaylib(this Curbline.Engine.Maths.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
