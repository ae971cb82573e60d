namespace core.utils
{
    /// <summary>The camera whose orthographic size a screen fit may change.</summary>
    public interface IOrthographicCamera
    {
        float OrthographicSize { get; set; }
    }
}
