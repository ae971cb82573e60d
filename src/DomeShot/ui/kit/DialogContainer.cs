using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.kit
{
    /// <summary>The object a dialog is created in: a full-screen layer with named sub-parents for the dialog.</summary>
    public class DialogContainer : Behaviour
    {
        public const string DefaultName = "DialogContainer";
        public const string ContentName = "Content";

        /// <summary>How dark the default container dims what lies under its dialog.</summary>
        public static readonly Color BackdropColor = new(0.07f, 0.05f, 0.16f, 0.72f);

        internal Transform[] _customContainers;

        public IReadOnlyList<Transform> CustomContainers => _customContainers ?? Array.Empty<Transform>();

        public void SetCustomContainers(params Transform[] containers) => _customContainers = containers;

        /// <summary>The sub-parent at <paramref name="index"/>, or the container itself when there is none there.</summary>
        public Transform GetCustomContainer(int index)
        {
            if (_customContainers != null && index >= 0 && index < _customContainers.Length && _customContainers[index].IsAlive())
                return _customContainers[index];
            return Transform;
        }

        /// <summary>
        /// The default container: it covers the screen with a dim backdrop that also catches taps, so nothing
        /// under a dialog reacts, and holds the dialog in a full-screen content slot.
        /// </summary>
        public static Prefab CreateDefaultPrefab(string name = DefaultName) =>
            RectTransform.CreatePrefab(name, go =>
            {
                Stretch((RectTransform)go.Transform);
                Image backdrop = go.AddComponent<Image>();
                backdrop.Color = BackdropColor;
                GameObject content = RectTransform.CreateObject(ContentName, go.Transform);
                Stretch((RectTransform)content.Transform);
                go.AddComponent<DialogContainer>().SetCustomContainers(content.Transform);
            });

        /// <summary>Fills the parent rectangle.</summary>
        public static void Stretch(RectTransform rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
