/*
 * Remembers the finger that went down on the map until it lifts, and checks later finger events
 * against it before they reach Map. Map itself decides whether a drag moves anything, which it
 * does only in the overall state. The handlers are attached while the component is enabled.
 */
using Kelto;
using ShopPanel;

namespace SelectLevelMenu;

/// <summary>Gives the map its input: one finger at a time drags it, and the back key is its back button.</summary>
public sealed class MapTouch : Component
{
    public required SelectLevelMenuContoller Map;
    public required UiButton BackButton;

    private Finger? dragging;

    protected override void OnEnable()
    {
        Input.FingerDown += OnFingerDown;
        Input.FingerDragged += OnFingerDragged;
        Input.FingerUp += OnFingerUp;
        KeyListener.AddKey(Key.Escape, OnKey);
    }

    protected override void OnDisable()
    {
        Input.FingerDown -= OnFingerDown;
        Input.FingerDragged -= OnFingerDragged;
        Input.FingerUp -= OnFingerUp;
        KeyListener.OnKeyPressed -= OnKey;
    }

    private void OnFingerDown(Finger finger)
    {
        // A finger that lands on UI is not stored, so its later moves and lift do nothing here
        // either.
        if (dragging is null && UiPointer.Pick(finger.Position) is null)
        {
            dragging = finger;
            Map.MapDragStart(finger.Position);
        }
    }

    private void OnFingerDragged(Finger finger)
    {
        if (finger == dragging)
        {
            Map.MapDragging(finger.Delta);
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger == dragging)
        {
            dragging = null;
            Map.MapDragEnd();
        }
    }

    private void OnKey(Key key)
    {
        if (key != Key.Escape)
        {
            return;
        }

        // A running shop takes the key first, so one press closes it without also leaving the
        // territory or the map.
        if (ShopPanelController.Instance is { IsRunning: true } shop)
        {
            shop.Close();
        }
        else if (BackButton.IsInteractable)
        {
            Map.BackButtonPressed();
        }
    }
}
