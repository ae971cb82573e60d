namespace core.utils
{
    /// <summary>
    /// A component that sets its canvas scaler's width-or-height match by rules of its own; the tablet fit of
    /// <see cref="ResolutionCanvasUpdater"/> removes it so that the tablet value stays.
    /// </summary>
    public interface ICanvasScalerMatch
    {
    }
}
