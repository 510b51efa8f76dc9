using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

public sealed partial class LiveScoring
{
    // A note is rated in sections of 400 ms. Each rating is renewed as its section grows, so that the bar keeps up.
    const int SectionFrames = 40, RatingEveryFrames = 10;

    void ReportRawPitch()
    {
        // In a rest the voice is drawn near whichever note is closer.
        var (notes, ms, frame) = (melody.Notes, nextFrame * PitchFrame.Ms, take[nextFrame]);
        var (last, coming) = (notes[currentNote], notes[Math.Min(currentNote + 1, notes.Length - 1)]);
        var near = coming.StartMs - ms < ms - last.EndMs ? coming.Midi : last.Midi;
        RawPitches.Add(new()
        {
            dataExsits = TRUE,
            isMeasured = Flag(frame.IsVoiced),
            midiNumber = frame.IsVoiced ? near + parameters.SemitonesOff(frame.CentsFrom(near)) : 0,
            detectedTime = Stamp(ms),
        });
    }

    void ReportRating()
    {
        var note = melody.Notes[currentNote];
        var first = TakeFrame.IndexAt(note.StartMs);
        var (done, length) = (nextFrame + 1 - first, TakeFrame.IndexAt(note.EndMs) - first);
        if (done <= 0 || done > length || (done < length && done % RatingEveryFrames != 0))
            return;

        // A young section is heard together with the end of the one before, or half a vibrato would be a wrong note.
        var section = (done - 1) / SectionFrames;
        var from = Math.Max(0, Math.Min(section * SectionFrames, done - SectionFrames));
        var cents = examiner.HeardCents(currentNote, from, done);
        var isMeasured = Contour.IsVoiced(cents);
        var off = isMeasured ? parameters.SemitonesOff(cents) : 0;

        // A voice that is still on its way to the note is given time to arrive.
        if (done < length && (off != 0 || !isMeasured) && done * PitchFrame.Ms <= parameters.ApproachMs)
            return;
        Ratings.Add(new()
        {
            dataExsits = TRUE,
            indexRefNote = currentNote,
            indexSection = section,
            isMeasured = Flag(isMeasured),
            isPassed = Flag(isMeasured && off == 0),
            midiNumber = isMeasured ? note.Midi + off : 0,
            startTime = Stamp(note.StartMs + section * SectionFrames * PitchFrame.Ms),
            endTime = Stamp(done == length ? note.EndMs : note.StartMs + done * PitchFrame.Ms),
        });
    }

    void ReportNote(int index)
    {
        var (note, verdict) = (melody.Notes[index], examiner.Judge(index));
        tally.Add(note, verdict);
        if (!verdict.IsSung)
            return;

        NoteJudgements.Add(new()
        {
            dataExsits = TRUE,
            indexRefNote = index,
            level = verdict.Accuracy < 0.4 ? 0 : Level(verdict.Accuracy),
            detectedTime = Stamp((note.StartMs + note.EndMs) / 2.0),
        });

        // These alone are drawn where they are stamped, with no latency taken off.
        for (SingingTechniqueType type = 0; type < SingingTechniqueType.NUM_MAX_TYPE; type++)
        {
            if (verdict.Techniques[type] is not { } frame)
                continue;
            var ms = Math.Min(note.StartMs + frame * PitchFrame.Ms, note.EndMs - 1);
            Techniques.Add(new() { dataExsits = TRUE, type = type, detectedTime = ms / 1000.0 });
        }
    }

    void ReportPage(int index)
    {
        var (page, now) = (melody.Pages[index], nextFrame * PitchFrame.Ms);
        var accuracy = new WeightedMean();
        var isSung = false;
        for (var i = currentNote; i >= 0 && melody.Notes[i].StartMs >= page.StartMs; i--)
        {
            // The last note is still being sung. It counts once most of it has been heard.
            if (melody.Notes[i].StartMs < page.EndMs && examiner.Judge(i, until: nextFrame) is { IsReached: true } verdict)
            {
                accuracy.Add(verdict.Accuracy, NoteVerdict.WeightOf(melody.Notes[i]));
                isSung |= verdict.IsSung;
            }
        }
        PageJudgements.Add(new()
        {
            dataExsits = TRUE,
            indexRefNote = index,
            level = isSung ? Level(accuracy.Value) : 0,
            detectedTime = Stamp(now),
        });
    }

    static uint Level(double accuracy) => 1 + (uint)(accuracy switch
    {
        >= 0.92 => StarType.RAINBOW,
        >= 0.78 => StarType.YELLOW,
        >= 0.6 => StarType.RED,
        _ => StarType.BLUE,
    });
}
