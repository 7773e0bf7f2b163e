namespace Corvane.Pallor.UIGame;

/// <summary>The pages of the tutorial, in order.</summary>
public enum TutorialPages
{
    Page1,
    Page2,
    Page3,
    Page4,
    Page5,
    Page6,
    Page7,
    Page8,
}
