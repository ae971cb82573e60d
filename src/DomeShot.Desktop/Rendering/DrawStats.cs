namespace DomeShot.Desktop.Rendering
{
    /// <summary>One frame's drawing as the GPU saw it: draw calls, texture switches, quads drawn and quads skipped as off view.</summary>
    public readonly record struct DrawStats(long DrawCalls, long TextureSwitches, long Sprites, int Culled);
}
