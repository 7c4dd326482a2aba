/*
 * Names how a parse ended: only Run brings options, only Error a reason.
 */
namespace HotelGame.Desktop.Cli;

public enum ParseOutcome
{
    Run,
    Help,
    Version,
    Error,
}
