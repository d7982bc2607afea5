using Quillo.Engine.Scene;
using Quillo.cards;

namespace Quillo.screens;

/// <summary>Placeholder for the hand info screen: only the operation the game controller calls.</summary>
public class HandInfoScreen : Component
{
    public void setupUI(Hand hand)
    {
    }
}
