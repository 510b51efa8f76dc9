-- A row outlives its file, so that a request number is never given to another song and a song that returns gets its own back.
CREATE TABLE songs (
    id          INTEGER PRIMARY KEY,
    path        TEXT NOT NULL,
    stamp       TEXT NOT NULL,
    summary     TEXT NOT NULL,
    released_at INTEGER NOT NULL
);

CREATE TABLE artists (
    code        INTEGER PRIMARY KEY,
    folded_name TEXT NOT NULL UNIQUE
);

-- The plays of a deleted member still count, as nobody's.
CREATE TABLE plays (
    id        INTEGER PRIMARY KEY,
    member_id INTEGER REFERENCES members ON DELETE SET NULL,
    song_id   INTEGER NOT NULL,
    played_at INTEGER NOT NULL
);
CREATE INDEX plays_by_member ON plays (member_id);
CREATE INDEX plays_by_time ON plays (played_at, song_id);

CREATE TABLE favourites (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    member_id INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    song_id   INTEGER NOT NULL,
    position  INTEGER NOT NULL,
    UNIQUE (member_id, song_id)
);

-- For the operator, who may want to know how songs are looked for. It names no member.
CREATE TABLE search_uses (
    id          INTEGER PRIMARY KEY,
    search_type INTEGER NOT NULL,
    keyword     TEXT NOT NULL,
    song_id     INTEGER NOT NULL,
    used_at     INTEGER NOT NULL
);
