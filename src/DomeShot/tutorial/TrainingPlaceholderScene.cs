/*
 * Lays out the training screen in code, with no state of its own. Build goes from the camera and
 * canvas to the backdrop, then to a panel that holds the line and the button. Leaving the screen
 * is handed to a TrainingPlaceholderExit, which reacts to the button's click.
 */
using System.Numerics;
using core.Dialogs;
using core.startup;
using configs.Constants;
using data.prefs;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace tutorial
{
    /// <summary>
    /// The training scene until the training itself exists: one line saying the training comes next and a button
    /// that counts the training as passed and goes to the lobby.
    /// </summary>
    public static class TrainingPlaceholderScene
    {
        public const string Name = SceneNameConstants.GameScenes.TUTORIAL_SCENE;
        public const string ComingTerm = "Startup/TrainingComesNext";
        public const string ToLobbyTerm = "Startup/ToTheLobby";

        public static void Build(Scene scene)
        {
            StartupViews.MainCamera(StartupViews.SkyColour);
            Canvas canvas = StartupViews.ScreenCanvas("Training", 0);
            var root = (RectTransform)canvas.Transform;
            StartupViews.StadiumBackdrop(root, "street");

            RectTransform panel = RectTransform.CreateAnchored("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(1200f, 520f));
            StartupViews.Picture(panel, DialogViews.PanelSprite, ImageType.Sliced);
            RectTransform line = RectTransform.CreateAnchored("Line", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(1050f, 180f));
            StartupViews.Label(line, ComingTerm, Text.DisplayFont, 64f, Color.White);

            // Taken as offsets between centres, the button spans -210 to -50 and the line above it
            // 0 to 180, which leaves 50 units between them.
            Button button = DialogViews.RoleButton(panel, "ToLobbyButton", ButtonRole.Confirm, ToLobbyTerm, new Vector2(0f, -130f), new Vector2(560f, 160f));
            // Sitting on the button's own object, the exit is destroyed along with it and drops
            // its listener then.
            button.GameObject.AddComponent<TrainingPlaceholderExit>().Bind(button);
        }
    }
}
