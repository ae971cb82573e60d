/*
 * Selects which preparation coroutine GameManager.Init starts; an undefined value starts none.
 */
namespace match
{
    public enum GameModesEnum
    {
        NormalMode = 0,
        TutorialMode = 1,
    }
}
