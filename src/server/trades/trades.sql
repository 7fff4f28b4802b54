CREATE TABLE IF NOT EXISTS trades (
  id INTEGER PRIMARY KEY,
  proposer_id INTEGER NOT NULL REFERENCES users,
  partner_id INTEGER NOT NULL REFERENCES users,
  offered_item_id INTEGER NOT NULL REFERENCES items,
  requested_item_id INTEGER NOT NULL REFERENCES items,
  offered_credits INTEGER NOT NULL CHECK (offered_credits >= 0),
  requested_credits INTEGER NOT NULL CHECK (requested_credits >= 0),
  note TEXT,
  status INTEGER NOT NULL DEFAULT 0,
  created_at INTEGER NOT NULL
);

CREATE INDEX IF NOT EXISTS trades_by_status ON trades (status);
CREATE VIEW IF NOT EXISTS open_trades AS SELECT * FROM trades WHERE status = 0;
