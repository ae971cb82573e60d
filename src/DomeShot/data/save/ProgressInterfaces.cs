using data.catalogue;

namespace data.save
{
    /// <summary>What the player owns, by catalogue index.</summary>
    public interface ICharacterCollection
    {
        bool ContainsIndex(CollectionType collectionType, int index);
        List<int> GetOpenCharacters();
        int GetLastObtainedRewardKey();
    }

    /// <summary>Power points per character.</summary>
    public interface IPowerPoints
    {
        int GetPoints(CharacterNames character);
        void SetPoints(CharacterNames character, int points);
        void IncrementPoints(CharacterNames character, int points);
    }

    /// <summary>Power level per character.</summary>
    public interface ILevelPower
    {
        int GetLevelPower(CharacterNames character);
        void SetLevelPower(CharacterNames character, int level);
        void IncrementLevelPower(CharacterNames character, int levels);
        int MaxLevelPower();
    }

    /// <summary>Rank and rank trophies per character.</summary>
    public interface IRank
    {
        int GetRankDataBy(CharacterNames character, RankDataType dataType);
        void SetRankDataBy(CharacterNames character, RankDataType dataType, int value);
        void IncrementRankDataBy(CharacterNames character, RankDataType dataType, int value);
    }

    /// <summary>The points that pay for finishing moves.</summary>
    public interface IFatalityPoints
    {
        int GetPoints();
        void SetPoints(int points);
        void IncrementPoints(int points);
        bool EnoughFatalityPoints();
    }

    /// <summary>Box counts, the queue of earned boxes and the characters that came out of boxes.</summary>
    public interface IBox
    {
        int GetNumberOfBox(BoxDataType boxDataType);
        void SetNumberOfBox(BoxDataType boxDataType, int value);
        void IncreaseNumberOfBox(BoxDataType boxDataType, int value);
        List<int> GetCharactersWereThatOpenedFromBox();
        void SetCharacterThatWasOpenedFromBox(int characterIndex);
        void AddInBoxSequence(BoxDataType boxDataType);
        BoxDataType TakeFromBoxSequence(bool firstInSequence);
        BoxDataType CheckLastBoxInSequence();
        BoxDataType CheckFirstBoxInSequence();
        int GetNumberOfAllBoxes();
    }

    /// <summary>The token pool.</summary>
    public interface ITokens
    {
        int GetTokens(TokensDataType tokensType);
        void SetTokens(TokensDataType tokensType, int tokens);
        void IncreaseTokens(TokensDataType tokensType, int tokens);
    }
}
