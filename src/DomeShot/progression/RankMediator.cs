using data.catalogue;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>Draws a rank model's numbers; the card's test panel is one.</summary>
    public interface IRankTextVisual
    {
        void UpdateTextsVisual(Rank characterRank);
    }

    public sealed class RankTextVisualNullObject : IRankTextVisual
    {
        public void UpdateTextsVisual(Rank characterRank)
        {
        }
    }

    /// <summary>
    /// Binds a character's rank to the rarity panel and an optional text view. Without a text view it follows the
    /// lobby's carousel: the character in scope and the character selected.
    /// </summary>
    public sealed class RankMediator : IMediator
    {
        private readonly Rank _rank;
        private readonly IRankTextVisual _textVisual = new RankTextVisualNullObject();
        private readonly Action<CharacterNames> _updateSkinRankUpdateSkinRankVisual;
        private readonly Action<int> onSkinInScope;
        private readonly Action<SkinSet> onSkinSelected;
        private int _characterIndex;

        public RankMediator(Rank rank, Action<CharacterNames> updateSkinRankVisual, IRankTextVisual textVisual)
        {
            _rank = rank;
            _updateSkinRankUpdateSkinRankVisual = updateSkinRankVisual;
            if (textVisual != null) _textVisual = textVisual;
            _updateSkinRankUpdateSkinRankVisual?.Invoke((CharacterNames)_characterIndex);
            _textVisual.UpdateTextsVisual(_rank);
        }

        public RankMediator(Rank rank, Action<CharacterNames> updateSkinRankVisual)
        {
            _rank = rank;
            _updateSkinRankUpdateSkinRankVisual = updateSkinRankVisual;
            onSkinInScope = OnSkinInScope;
            onSkinSelected = OnSkinSelected;
            SkinSelector.SkinInScope += onSkinInScope;
            SkinSelector.OnSkinSelected += onSkinSelected;
            _updateSkinRankUpdateSkinRankVisual?.Invoke((CharacterNames)_characterIndex);
        }

        public int CharacterIndex => _characterIndex;
        public Rank Rank => _rank;

        public void UpdateMediator(int characterIndex)
        {
            _characterIndex = characterIndex;
            _rank?.UpdateDataForRank(characterIndex);
            Redraw();
        }

        // The panel stays on the chosen character while the carousel passes over others; only the numbers follow.
        private void OnSkinInScope(int skinIndex)
        {
            _rank?.UpdateDataForRank(skinIndex);
            Redraw();
        }

        private void OnSkinSelected(SkinSet skinSet)
        {
            if (skinSet == null) return;
            _characterIndex = (int)skinSet.GetCharacterName();
            _rank?.UpdateDataForRank(_characterIndex);
            Redraw();
        }

        private void Redraw()
        {
            _updateSkinRankUpdateSkinRankVisual?.Invoke((CharacterNames)_characterIndex);
            _textVisual.UpdateTextsVisual(_rank);
        }

        public void OnDestroyMediator()
        {
            if (onSkinInScope != null) SkinSelector.SkinInScope -= onSkinInScope;
            if (onSkinSelected != null) SkinSelector.OnSkinSelected -= onSkinSelected;
        }
    }
}
