namespace platform.ui
{
    /// <summary>Anything that shows one text: the translation helpers write through it.</summary>
    public interface ITextLabel
    {
        string Text { get; set; }
    }

    /// <summary>
    /// A label whose font size the text layout can fit to its box. While <see cref="EnableAutoSizing"/> is on,
    /// <see cref="RebuildLayout"/> lays the text out at once and <see cref="FontSize"/> then reads the fitted size.
    /// </summary>
    public interface IAutoSizeText : ITextLabel
    {
        bool IsActiveAndEnabled { get; }
        bool EnableAutoSizing { get; set; }
        float FontSize { get; set; }
        void RebuildLayout();
    }
}
