/*
 * Builds the box info window's objects and hands them to the BoxInfoDialog fields that ShowBoxInfo
 * later fills.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace lobby
{
    /// <summary>The box info window: the box's name on the ribbon, its picture, the chances and ranges, the characters.</summary>
    public static class BoxInfoViews
    {
        public static void Build(GameObject go)
        {
            BoxInfoDialog dialog = DialogViews.Root<BoxInfoDialog>(go);
            dialog.Priority = 30;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1100f, 760f));
            dialog._title = DialogViews.Title(window, null, DialogViews.GoldRibbonSprite);
            // Just a starting picture: ShowBoxInfo replaces it with the one for the reward's kind.
            dialog._iconBox = DialogViews.Icon(window, "box/simple_box", new Vector2(-340f, 90f), 300f);
            // No text key is given because the text depends on the box settings and is composed by
            // BoxInfoDialog.Description.
            dialog._description = DialogViews.Body(window, null, new Vector2(160f, 90f), new Vector2(660f, 380f), fontSize: 36f);
            dialog._description.Alignment = TextAnchor.MiddleLeft;
            dialog._charactersDescription = DialogViews.Body(window, null, new Vector2(0f, -220f), new Vector2(960f, 160f), fontSize: 34f);
            dialog.closeButton = DialogViews.CloseButton(window);
        }
    }
}
