/// <summary>The tutorial a finger pointer serves, so a tutorial that ends hides only its own fingers.</summary>
public enum TutorialFingerType
{
    BLOCK_TUTORIAL = 0,
    CHEST_TUTORIAL = 1,
    ERASER_TUTORIAL = 2,
}
