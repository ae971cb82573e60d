/*
 * Assembles the picker's objects in code and wires them into a CountriesSwitcher, which does the
 * rest. The flag button and the panel have different parents, and the switcher sits on the button.
 * The grid is left empty here: the switcher fills it with pooled CountryItem cells when it is
 * enabled or first opened.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace services.country
{
    /// <summary>The flag picker's look: a flag button, and a panel with the grid of every country and a close button.</summary>
    public static class CountryPickerViews
    {
        public const string TITLE = "Lobby/CountryPicker.Title";
        public const int COLUMNS = 10;
        private static readonly Vector2 PanelSize = new(1500f, 860f);

        /// <summary>The button goes under <paramref name="buttonParent"/> at <paramref name="position"/>; the panel covers <paramref name="screenRoot"/>.</summary>
        public static CountriesSwitcher Build(Transform screenRoot, RectTransform buttonParent, Vector2 position)
        {
            RectTransform buttonRect = DialogViews.Element("CountryButton", buttonParent, position, new Vector2(120f, 84f));
            Image frame = buttonRect.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            Button switchButton = buttonRect.GameObject.AddComponent<Button>();
            switchButton.Transition = SelectableTransition.None;
            buttonRect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            RectTransform iconRect = DialogViews.Element("Flag", buttonRect, Vector2.Zero, new Vector2(100f, 66f));
            Image icon = iconRect.GameObject.AddComponent<Image>();
            // Neutral until the switcher's UpdateCountryImage runs with all assets loaded.
            icon.SpriteId = CountriesSwitcher.NO_FLAG;
            icon.PreserveAspect = true;
            // Lets taps on the flag reach the button's frame beneath it.
            icon.RaycastTarget = false;

            // Hangs from the screen root, not the button, so that it stretches over the whole
            // screen and dims it.
            RectTransform panel = RectTransform.CreateStretched("CountryPanel", screenRoot);
            Image dim = panel.GameObject.AddComponent<Image>();
            dim.Color = new Color(0f, 0f, 0f, 0.6f);
            RectTransform window = DialogViews.Window(panel, PanelSize);
            DialogViews.Title(window, TITLE, DialogViews.BlueRibbonSprite);
            Button close = DialogViews.CloseButton(window);

            // 10 columns of 140 make 1400, leaving 50 on each side of the 1500 window. Five rows
            // make 700; shifted down by 40, they leave 120 above for the title and 40 below.
            RectTransform grid = DialogViews.Element("Grid", window, new Vector2(0f, -40f), new Vector2(COLUMNS * CountryItem.CELL_WIDTH, 5f * CountryItem.CELL_HEIGHT));
            var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
            // Uses the same constants as the CountryItem prefab, so cell and slot sizes change
            // together.
            layout.CellSize = new Vector2(CountryItem.CELL_WIDTH, CountryItem.CELL_HEIGHT);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = COLUMNS;
            // Must start hidden: OpenPanel returns at once when the panel is already active.
            panel.GameObject.SetActive(false);

            // On the button rather than the panel, because hiding the panel would otherwise
            // disable the switcher and drop its open listener.
            CountriesSwitcher switcher = buttonRect.GameObject.AddComponent<CountriesSwitcher>();
            switcher._switchButton = switchButton;
            switcher._closePanelButton = close;
            switcher._countryIcon = icon;
            switcher._parent = grid;
            switcher._selectPanel = panel.GameObject;
            return switcher;
        }
    }
}
