CREATE TABLE users (
    user_id TEXT PRIMARY KEY,
    username TEXT NOT NULL,
    name_key TEXT NOT NULL UNIQUE,
    password_salt BYTEA,
    password_hash BYTEA,
    password_iterations INTEGER NOT NULL DEFAULT 0,
    account_type TEXT NOT NULL DEFAULT '0',
    platform TEXT NOT NULL DEFAULT 'other',
    avatar_url TEXT NOT NULL DEFAULT '0',
    user_exp BIGINT NOT NULL DEFAULT 0,
    renamed INTEGER NOT NULL DEFAULT 0,
    has_save INTEGER NOT NULL DEFAULT 0,
    total_ruby BIGINT NOT NULL DEFAULT 0,
    max_level_challenge INTEGER NOT NULL DEFAULT 0,
    highscore_classic BIGINT NOT NULL DEFAULT 0,
    skill_rock INTEGER NOT NULL DEFAULT 0,
    skill_gold INTEGER NOT NULL DEFAULT 0,
    skill_diamond INTEGER NOT NULL DEFAULT 0,
    push_id TEXT,
    created_at BIGINT NOT NULL,
    saved_at BIGINT
);

CREATE TABLE tokens (
    token_hash TEXT PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    expires_at BIGINT NOT NULL
);

CREATE INDEX tokens_by_user ON tokens (user_id);
