namespace PetHome.Engine;

/// <summary>The pointer went down over this object (its UI rectangle or its collider).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}

/// <summary>Every frame while the pointer that went down over this object is held.</summary>
public interface IDragHandler
{
    void OnDrag();
}

/// <summary>The pointer that went down over this object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}

/// <summary>The pointer was released over the same object it went down on (a tap or click).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
