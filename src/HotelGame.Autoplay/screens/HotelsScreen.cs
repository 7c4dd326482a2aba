using Game.UI;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>The hotel list at the elevator: go on to the hotel the elevator leads to, or close the list if it is not offered.</summary>
public sealed class HotelsScreen : IBotScreen
{
    public Button? ButtonToPress(BotSight sight)
    {
        var huds = sight.Huds.AdditionalHuds;
        for (var i = 0; i < huds.Count; i++)
        {
            if (huds[i] is not HotelsHudMediator hotels || hotels.View == null) continue;
            var next = sight.Manager.Elevator?.Model.NextHotel ?? sight.Manager.Model.Hotel + 1;
            var slots = hotels.Slots;
            for (var s = 0; s < slots.Count; s++)
                if (slots[s].SlotHotelSceneIndex == next && slots[s].Button.GameObject.ActiveSelf) return slots[s].Button;
            return hotels.View.CloseButton;
        }
        return null;
    }
}
