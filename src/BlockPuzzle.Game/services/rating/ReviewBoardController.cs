namespace Project.Game;

/// <summary>A board that takes presses on its area and drops them.</summary>
public class ReviewBoardController : Singleton<ReviewBoardController>, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData) { }
}
