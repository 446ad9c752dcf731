/*
 * Outcome of a progression step, written in lower case as "status".
 */
namespace Emberwake.Engine.Services.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
