using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>The area around the open panel: a tap there closes it.</summary>
    public sealed class EmojiPanelCloser : Behaviour
    {
        public EmojiPanel _emojiPanel;
        public Button _buttonCloser;
    }
}
