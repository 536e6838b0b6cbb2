using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>One level as the generator made it, ready to be written as a level file.</summary>
public sealed record GeneratedLevel(
    CurriculumSource.PlanLine Line,
    int HideCallout,
    bool ShuffleSegment,
    float SegmentTime,
    int StoneType,
    Segment[] Segments);
