-- A result keeps its song's names, so that a history outlives the song.
CREATE TABLE scores (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    member_id   INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    request_no  TEXT NOT NULL,
    contents_id INTEGER NOT NULL,
    title       TEXT NOT NULL,
    artist_code INTEGER NOT NULL,
    artist      TEXT NOT NULL,
    device_id   INTEGER NOT NULL,
    total       INTEGER NOT NULL,
    analysis    TEXT NOT NULL,
    sung_at     INTEGER NOT NULL,
    contest     INTEGER  -- the month entered, as yyyyMM; NULL for an ordinary result
);
CREATE INDEX scores_by_member ON scores (member_id, request_no);
CREATE INDEX scores_by_song ON scores (request_no, contest, member_id, total);

CREATE TABLE contest_songs (
    month      INTEGER NOT NULL,
    request_no TEXT NOT NULL,
    UNIQUE (month, request_no)
);
