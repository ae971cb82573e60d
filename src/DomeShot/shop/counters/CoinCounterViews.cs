/*
 * Assembles a coin counter in code: a sliced plate, an icon, a number and the CurrencyController
 * that drives them. The plate is switched off while it is put together, because the controller's
 * Awake and OnEnable read fields that are assigned only after AddComponent; switching it on at the
 * end starts them with everything in place.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace shop.counters
{
    /// <summary>A coin counter on its dark plate: coin icon and number, for a screen's corner.</summary>
    public static class CoinCounterViews
    {
        public static readonly Vector2 PlateSize = new(300f, 96f);

        public static CurrencyController Build(Transform parent, Vector2 at, bool debriefing)
        {
            RectTransform plate = DialogViews.Element("CoinCounter", parent, at, PlateSize);
            plate.GameObject.SetActive(false);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // -300 / 2 + 50 puts the icon at x = -100, left of the number at 35.
            Image icon = DialogViews.Icon(plate, "icon/coin", new Vector2(-PlateSize.X / 2f + 50f, 0f), 76f);
            RectTransform amount = DialogViews.Element("Amount", plate, new Vector2(35f, 0f), new Vector2(200f, 76f));
            Text number = DialogViews.Label(amount, null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter);

            CurrencyController counter = plate.GameObject.AddComponent<CurrencyController>();
            // Awake uses this to decide whether the counter follows the bank.
            counter._isDebriefingDialog = debriefing;
            counter._valueTxt = number;
            counter._coinsIcon = icon;
            counter._textRect = amount;
            counter._color = Color.White;
            // The debriefing's count starts as its coin row lands.
            counter._hasDelay = debriefing;
            counter._delay = debriefing ? 0.3f : 0f;
            plate.GameObject.SetActive(true);
            return counter;
        }
    }
}
