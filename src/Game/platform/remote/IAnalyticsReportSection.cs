using System.Text;

namespace Game.Platform.Remote;

/// <summary>
/// One part of the analytics report: it counts the events that belong to it and prints its own table. A new part of
/// the report is a class of this kind added to <see cref="AnalyticsReport.StandardSections"/>.
/// </summary>
public interface IAnalyticsReportSection
{
    /// <summary>Counts the event when it belongs to this section; true when it did, so no later section sees it.</summary>
    bool Count(string name);

    /// <summary>Appends the section, a blank line first, to the report's text.</summary>
    void Format(StringBuilder text);
}
