-- AUTOINCREMENT: the id of a deleted member is never given to another.
CREATE TABLE members (
    id           INTEGER PRIMARY KEY AUTOINCREMENT,
    user_id_hash BLOB NOT NULL UNIQUE,
    public_id    TEXT NOT NULL UNIQUE,
    nickname     TEXT NOT NULL DEFAULT '',
    birthdate    TEXT NOT NULL,
    sex_code     INTEGER NOT NULL DEFAULT 0,
    div_code     TEXT NOT NULL DEFAULT '48'
);

CREATE TABLE auth_tokens (
    hash       BLOB PRIMARY KEY,
    member_id  INTEGER NOT NULL REFERENCES members ON DELETE CASCADE,
    expires_at INTEGER NOT NULL
) WITHOUT ROWID;
CREATE INDEX auth_tokens_by_member ON auth_tokens (member_id);

CREATE TABLE streaming_tokens (
    hash      BLOB PRIMARY KEY,
    member_id INTEGER NOT NULL REFERENCES members ON DELETE CASCADE
) WITHOUT ROWID;
CREATE INDEX streaming_tokens_by_member ON streaming_tokens (member_id);
