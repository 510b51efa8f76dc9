-- The check of the key that user ids are hashed with. Until it has a row, the stored hashes are plain ones.
CREATE TABLE user_id_key (
    check_hash BLOB NOT NULL
);
