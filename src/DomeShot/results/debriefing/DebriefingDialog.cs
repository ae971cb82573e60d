using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace results.debriefing
{
    /// <summary>
    /// The screen after a match, as far as the lobby's after-match routine needs it: the result and the score from the
    /// accrual, and an exit that goes back to the lobby and reports that the way back is done.
    /// </summary>
    public sealed class DebriefingDialog : BaseDialog
    {
        public const string EXIT = "Common/Continue";

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(DebriefingDialog), Build);

        public EndMatchInfo _endMatchInfo;

        /// <summary>The way back to the lobby is done; the lobby waits for it and clears it.</summary>
        public bool IsAdsEnd { get; set; }

        public static void Register() => DialogCatalog.Register<DebriefingDialog>(Prefab);

        public override void OnMainButtonClick()
        {
            Close();
            InterstitialComplete();
            _endMatchInfo?.SendPlayerRankRewardInfo();
        }

        private void InterstitialComplete()
        {
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
            IsAdsEnd = true;
        }

        private static void Build(GameObject go)
        {
            DebriefingDialog dialog = DialogViews.Root<DebriefingDialog>(go);
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1100f, 700f));
            EndMatchInfo info = go.AddComponent<EndMatchInfo>();
            dialog._endMatchInfo = info;
            info._titleText = DialogViews.Title(window, null, DialogViews.GoldRibbonSprite);
            info._playerScoreText = ScoreText(window, "PlayerScore", -150f);
            info._opponentScoreText = ScoreText(window, "OpponentScore", 150f);
            dialog.MainButton = DialogViews.RoleButton(window, "ExitButton", ButtonRole.Confirm, EXIT, new Vector2(0f, -185f), new Vector2(620f, 190f));
        }

        private static Text ScoreText(RectTransform window, string name, float x)
        {
            RectTransform rect = DialogViews.Element(name, window, new Vector2(x, 60f), new Vector2(240f, 160f));
            return DialogViews.Label(rect, null, Text.DisplayFont, 120f, Color.White, TextAnchor.MiddleCenter);
        }
    }
}
