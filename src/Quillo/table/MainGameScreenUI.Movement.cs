/*
 * Moves one card view between two places on the table. The timeline that cardMovementAnimation
 * returns holds only the start of the flight, at its delay; the flight itself is a separate tween
 * created inside that callback, so callers work out the landing time from the duration they
 * passed. The phase builders use it for moves between piles and slots, and discardCardAnimation
 * for cards sent to the trash can.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;

namespace Quillo.table;

// The flight of one card view: a straight line with out-circ easing from an origin to a destination slot.
public partial class MainGameScreenUI
{
    public Timeline cardMovementAnimation(SceneObject? cardObject, SceneObject? fromObject, SceneObject? toObject, float duration, float delay = 0f,
        bool closeAtStart = true, Vector2 fromPosition = default, bool playSound = true, bool doMaintainPosition = false,
        bool attachToParentAtStart = false, bool makeSizeEqualToToObjectAtStart = false)
    {
        var timeline = new Timeline(Scene);
        var card = cardObject?.RectTransform;
        if (card == null)
        {
            return timeline;
        }
        if (delay > 0f && doMaintainPosition)
        {
            // The take-off point is read now and kept for the whole wait; the tween ignores its
            // own value and only rewrites this position.
            var hold = fromObject?.RectTransform?.Position ?? fromPosition;
            fromPosition = hold;
            // Pins the card where it is on screen while its parent may move under it.
            Tween.To(Scene, () => 0f, _ => card.Position = hold, 1f, delay, card);
        }
        var origin = fromPosition;
        timeline.InsertCallback(delay, () =>
        {
            var destination = toObject?.RectTransform;
            if (makeSizeEqualToToObjectAtStart && destination != null)
            {
                // The reset inside the slot must come before Position is set below, or the flight
                // would start from the slot instead of the origin.
                card.SetParent(destination, keepWorldPosition: false);
                BaseObjectPool.resetRectTransform(card);
            }
            card.Position = fromObject?.RectTransform?.Position ?? origin;
            card.Owner.SetActive(true);
            var view = card.Owner.GetComponent<CardUI>();
            if (closeAtStart && view != null)
            {
                view.isClosed = true;
            }
            if (playSound && view != null)
            {
                AudioManager.playCardDealMoveSound(view.audioSource);
            }
            if (attachToParentAtStart && destination != null)
            {
                card.SetParent(destination, keepWorldPosition: true);
            }
            // Without a destination the target is the card's own position, so the tween runs its
            // time but moves nothing.
            var target = destination?.Position ?? card.Position;
            card.TweenPosition(target, duration).SetEase(Ease.OutCirc).SetOnComplete(() =>
            {
                // The slot can be destroyed during the flight; the card then keeps the parent it
                // has.
                if (destination == null || destination.Owner.IsDestroyed)
                {
                    return;
                }
                card.SetParent(destination, keepWorldPosition: true);
                if (card.Owner.ActiveSelf)
                {
                    BaseObjectPool.resetRectTransform(card);
                }
            });
        });
        return timeline;
    }

    /// <summary>A used card flies in a straight line into the trash can, shrinking to nothing on the way.</summary>
    public void discardCardAnimation(CardUI view, float duration)
    {
        if (view.RectTransform is not { } card)
        {
            return;
        }
        var target = trashCanRT?.Position ?? card.Position;
        card.TweenPosition(target, duration).SetEase(Ease.Linear);
        card.TweenLocalScale(Vector3.Zero, duration).SetEase(Ease.InExpo);
    }
}
