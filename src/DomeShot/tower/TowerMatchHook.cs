using core.Dialogs;
using core.logging;
using data.save;
using match.flow;
using tower.cutscenes;

namespace tower
{
    /// <summary>What a tower match asks of the tower: its league and phase, and the story scenes before and after play.</summary>
    public sealed class TowerMatchHook : ITowerMatchHook
    {
        public int CurrentLeague => (int)TowerData.CurrentLeague;
        public int CurrentPhase => TowerData.GetDataPhase(TowerData.CurrentLeague);
        public bool IsBossPhase => TowerData.IsLastPhase(TowerData.CurrentLeague);
        public bool GuardsComplete => TowerData.IsGuardsComplete(TowerData.CurrentLeague);
        public data.catalogue.CharacterNames CurrentCharacter => core.Game.CurrentSkinSet?.GetCharacterName() ?? data.catalogue.CharacterNames.Rookie;

        public void ShowCutscene(Action onEnd, int place, int value)
        {
            var key = new CutsceneKey((CutscenePlace)place, value);
            if (DialogManager.Instance?.ShowDialogImmediately<CutsceneDialog>(false, onEnd, key) != null) return;
            // Without a dialog layer the match must not wait for a scene that cannot show.
            CustomLog.SendWarning($"TowerMatchHook: no cutscene dialog for {key.Place} {key.CutsceneIndex}; the match goes on.");
            onEnd?.Invoke();
        }
    }
}
