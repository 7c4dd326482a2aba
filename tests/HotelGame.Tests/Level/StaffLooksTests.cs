/*
 * Keeps the cleaners' uniform at least 90 away, as straight-line distance over red, green and
 * blue, from the receptionist's, the player's and each guest look's colour.
 */
using Game.Level.Cleaner;
using Game.Level.Loading.Shapes;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class StaffLooksTests
{
    public static TheoryData<string, Color32> OthersInTheHotel()
    {
        var data = new TheoryData<string, Color32>
        {
            { "receptionist", FigureShape.ReceptionistUniform },
            { "player", PlayerTemplate.BodyColor },
        };
        // Reads the looks from the array itself, so a newly added one becomes a case here.
        for (var i = 0; i < FigureShape.GuestLooks.Length; i++) data.Add("guest look " + i, FigureShape.GuestLooks[i]);
        return data;
    }

    // Regression: the cleaners' purple was a shade off one guest look's blue, so a cleaner read as a guest.
    [Theory]
    [MemberData(nameof(OthersInTheHotel))]
    public void A_cleaner_wears_a_colour_no_one_else_in_the_hotel_wears(string who, Color32 colour)
    {
        var uniform = CleanerShape.Uniform;
        float dr = uniform.R - colour.R, dg = uniform.G - colour.G, db = uniform.B - colour.B;
        // A difference of 52 in each channel gives about 90.1 and passes; 51 gives about 88.3 and
        // fails.
        Assert.True(MathF.Sqrt(dr * dr + dg * dg + db * db) >= 90f, $"the cleaners' uniform is close to the {who}'s colour");
    }
}
