-- An operator may ban an account: it cannot log in, its tokens stop working and its records are never offered.
ALTER TABLE users ADD COLUMN banned INTEGER NOT NULL DEFAULT 0;

-- Operator console sessions: the server keeps only the SHA-256 of the cookie's value.
CREATE TABLE console_sessions (
    session_hash TEXT PRIMARY KEY,
    operator TEXT NOT NULL,
    form_token TEXT NOT NULL,
    address TEXT NOT NULL,
    created_at BIGINT NOT NULL,
    expires_at BIGINT NOT NULL
);

CREATE INDEX console_sessions_expiry ON console_sessions (expires_at);

-- Everything done in the console (and every login to it, refused ones too): who, what, when, from where.
CREATE TABLE console_audit (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    at BIGINT NOT NULL,
    operator TEXT NOT NULL,
    action TEXT NOT NULL,
    subject TEXT NOT NULL,
    detail TEXT NOT NULL,
    address TEXT NOT NULL
);

CREATE INDEX console_audit_by_time ON console_audit (at);
CREATE INDEX console_audit_by_subject ON console_audit (subject);
